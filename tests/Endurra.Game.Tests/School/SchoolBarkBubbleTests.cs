/*
 * Makes two characters of the running school bark and checks that the speech bubble doesn't cover
 * the name plate. Both texts are measured with the same TextMeshLayout and font, and each edge is
 * added to its object's height, so the two can be compared in world space.
 */
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.School;

[Collection(GlobalState.Collection)]
public class SchoolBarkBubbleTests
{
    [Theory]
    [InlineData("Ruvo Daredede", "Barks/AI/SeenBlood")]
    [InlineData("Vod Zivor", "Barks/AI/SeenBodyWithoutHead")]
    public void A_speech_bubble_stands_clear_above_the_name_plate(string character, string barks)
    {
        using var school = new SchoolFixture();
        var npc = GameObject.Find(character)!;
        school.Game.Engine.Systems.Get<ConversationSystem>().Runtime.Barks.Bark(barks, npc);
        school.Game.Step();

        var bubble = npc.GetComponent<BarkDisplay>()!.Bubble!;
        var plate = npc.Transform.GetChild(2).GetComponent<TextMesh>()!;
        Assert.Equal(character, plate.Text);
        var layout = new TextMeshLayout();
        var bubbleBox = layout.Lay(bubble, UiFonts.Default);
        // The background reaches below the letters by a padding given in ems, so it is scaled by
        // the laid-out em before being subtracted.
        float bubbleBottom = bubble.Transform.Position.Y + bubbleBox.Bottom - bubble.BackgroundPadding * bubbleBox.Em;
        var plateBox = layout.Lay(plate, UiFonts.Default);
        float plateTop = plate.Transform.Position.Y + plateBox.Top;
        Assert.True(bubbleBottom > plateTop, $"bubble from {bubbleBottom} over a plate up to {plateTop}");
    }
}
