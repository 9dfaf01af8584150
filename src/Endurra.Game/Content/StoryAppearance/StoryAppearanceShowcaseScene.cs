using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;

namespace Endurra.Game.Content.StoryAppearance;

/// <summary>
/// "StoryAppearanceShowcase": the story heroine on a stage, re-dressed from a kept appearance
/// record: a bob with three pony tails, glasses, a collar and a hat, a winter blazer, blue lenses.
/// </summary>
public static class StoryAppearanceShowcaseScene
{
    public const string Name = "StoryAppearanceShowcase";

    public static void Build()
    {
        ShowcaseStage.Build(sky: new Color(0.1f, 0.12f, 0.2f), cameraAt: new Vector3(0.78f, 1.62f, 0.5f), cameraAngles: new Vector3(12f, 236f, 0f),
            sunAngles: new Vector3(35f, 150f, 0f), stage: new Color(0.26f, 0.3f, 0.42f));
        var record = InMemoryAppearanceStore.Add();
        record.Lense = "LENSE_BLUE";
        record.Hair = "HAIR_STYLE_1";
        record.HairColorStyle = "COLOR_4";
        record.Extension1 = "HAIR_STYLE_6";
        record.Extension2 = "HAIR_STYLE_7";
        record.Extension3 = "HAIR_STYLE_8";
        record.Panty = "PANTY_PINK";
        record.Uniform = "UNIFORM_WINTER_BLAZER_TEAL_WHITE";
        record.Accessories.AddRange(["ACCESSORY_3_GLASSES_NERDY_2", "ACCESSORY_1_COLLAR_HEART_KAWAII", "ACCESSORY_5_HAT_1"]);
        StoryAppearanceScenePart.Build(new Vector3(2.6f, 0f, -2.2f));
        new GameObject("Redress").AddComponent<ShowcaseRedress>();
        new GameObject("QuitOnEscapeOrBack").AddComponent<QuitOnEscapeOrBack>();
    }

    /// <summary>
    /// Dresses her from the record twice: the first pass may change her body model, which takes
    /// what went on the old one with it; the second dresses the new model.
    /// </summary>
    private sealed class ShowcaseRedress : Component
    {
        protected override void Start() => StartRoutine(Redress());

        private IEnumerator Redress()
        {
            for (int pass = 0; pass < 2; pass++)
            {
                yield return new WaitForSeconds(0.3f);
                var place = GameObject.Find(Avatar.PlayerName)?.GetComponent<AIPlaceObjects>();
                var record = GameObject.Find("SaveGame")?.GetComponent<InMemoryAppearanceStore>();
                var avatar = GameObject.Find(Avatar.ObjectName)?.GetComponent<Avatar>();
                if (place is null || record is null || avatar is null) yield break;
                place.addNewHairStyle = place.addNewAccessoryStyle = true;
                avatar.updateCustomizationDetails(record.SavedKeys());
                avatar.updateCustomizationDetails(record.Accessories);
                place.addNewAccessoryStyle = false;
            }
        }
    }
}
