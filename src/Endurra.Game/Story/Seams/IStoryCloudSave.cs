using Endurra.Platform.Objects;

namespace Endurra.Game.Story.Seams;

/// <summary>What the story's online pages ask of the story save component on "SaveGame".</summary>
public interface IStoryCloudSave
{
    /// <summary>The story record as one encrypted line, as its file holds it.</summary>
    string giveMeJSONasStringEncrypted();

    /// <summary>Decrypts the text, makes it the story record and saves it; throws when it is no record.</summary>
    void replaceJSON(string text);

    /// <summary>Now, as "dd-MM-yyyy HH:mm:ss".</summary>
    string getCurrentDateString();

    int getNumberOfPossesions();

    /// <summary>"GOLD", "SILVER", "BRONCE" or "FAKE".</summary>
    int getNumberOfBadges(string tier);

    bool isUserAllowedToPostHighScore();

    /// <summary>The story's highest mercenaries level reached.</summary>
    int getMercenariesLevel();

    /// <summary>The story record's highest score.</summary>
    int getHighestHighScore();

    /// <summary>The crosshair test canvas the restart removes.</summary>
    GameObject? gameobjectTestCanvasCrosshair { get; }
}
