/*
 * Runs the appearance applier against the story save from SaveGameFixture instead of an in-memory
 * record. The scene is put together by hand in the order the code needs: load the save, register
 * the content, make the heroine, then build the applier's scene part. Repeated re-dresses must not
 * lose a saved extension, and keys applied one by one must reach the save.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Content.StoryAppearance;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Tests.Story.SaveGameTests;
using Endurra.Platform.Objects;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

/// <summary>The appearance applier against the real story save and its re-dressing.</summary>
[Collection(GlobalState.Collection)]
public class StoryAvatarSaveTests
{
    [Fact]
    public void The_story_saves_re_dress_keeps_a_saved_extension_under_a_saved_hair_colour_and_records_what_the_keys_say()
    {
        using var f = new SaveGameFixture();
        f.Save.Load();
        StoryAttachments.Register(f.Game.Engine);
        HeroineContent.Register(f.Game.Engine);
        PlaceholderAssets.Register(f.Game.Engine);
        // Added only when the fixture has not already made one, so that a single container serves
        // the static Instance.
        if (ResourceContainer.Instance is null) new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        var heroine = EngineObject.Instantiate(f.Game.Engine.Templates.Get(Heroine.TemplatePath)!);
        heroine.Name = Avatar.PlayerName;
        StoryAppearanceScenePart.Build(new Vector3(2f, 0f, 2f));
        var place = heroine.GetComponent<AIPlaceObjects>()!;
        f.Game.Step(3);
        f.Save.updateMirevasHair("HAIR_GREEN");
        f.Save.updateMirevasHairExtension1("HAIR_STYLE_6");

        // HAIR_GREEN clears saved extensions when applied alone, so a re-dress that read the save
        // between keys would lose HAIR_STYLE_6 here.
        for (int i = 0; i < 10; i++)
        {
            place.addNewHairStyle = place.addNewAccessoryStyle = true;
            f.Save.doCustomizeMireva();
            f.Game.Step();
            Assert.Equal("HAIR_STYLE_6", f.Save.getMirevasHairExtension1());
            Assert.True(place.hairStyle_PonyTailLeft);
        }

        var avatar = GameObject.Find(Avatar.ObjectName)!.GetComponent<Avatar>()!;
        avatar.updateCustomization("HAIR_STYLE_2");
        avatar.updateCustomization("ACCESSORY_5_HAT_9");
        avatar.updateCustomization("HAIR_PINK");
        Assert.Equal("HAIR_STYLE_2", f.Save.getMirevasHair());
        // HAIR_PINK, applied last, has cleared the extension but left HAIR_STYLE_2 as the saved
        // hair.
        Assert.Equal("NONE", f.Save.getMirevasHairExtension1());
        Assert.Equal(["ACCESSORY_5_HAT_9"], f.Save.getMirevasEquippedAccessory());
    }
}
