/*
 * Runs the shops against the real SaveGame to pin down what it answers: fixed budgets, all weapons
 * owned, purchases refused, and badge counts taken from its record. The nested Bed builds the
 * scene objects the shops look up, loads a record holding the given badges, and only then builds
 * the shops. One test checks out a hair style that needs badges, the other opens the gun shop and
 * tries to buy ammunition.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Game.Story;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression.StoryShops;

/// <summary>The shops on the story save itself: its fixed answers and its badge gate.</summary>
[Collection(GlobalState.Collection)]
public class StorySaveShopTests
{
    private sealed class Bed : IDisposable
    {
        public Bed(params string[] badges)
        {
            GameScenes.RegisterAll(Host.Engine);
            var audio = new GameObject(AudioManager.ObjectName);
            audio.AddComponent<AudioSource>().PlayOnAwake = false;
            var archive = SceneObjects.Wired<AudioManagerArchive>(audio, GeneratedSounds.Fill);
            new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
            Endurra.Game.Content.Heroine.Build();
            new GameObject(Avatar.ObjectName).AddComponent<Avatar>();
            Save = new GameObject(StoryObjects.SaveGameName).AddComponent<SaveGame>();
            Save.audioManagerArchive = archive;
            var record = new JSON();
            record.jsonChallenge.mirevasBadges.AddRange(badges);
            // The record is set before the shops are built and the first frame runs, so they find
            // the badges in place from the start.
            Save.setJSON(record);
            Parts = StoryShopsScenePart.Build(Vector3.Zero, new GameObject("ShowSaveGame"));
            Host.Step();
        }

        /// <summary>
        /// The property initialiser runs before the constructor body, so the host already exists
        /// when the first objects are created there.
        /// </summary>
        public GameTestHost Host { get; } = new();
        public SaveGame Save { get; }
        public StoryShopsScenePart.Parts Parts { get; }

        /// <summary>
        /// Runs a frame before counting, so calling it also advances the game. The count covers the
        /// host's whole life, not just the time since the last call.
        /// </summary>
        public int Fails()
        {
            Host.Step();
            return Host.Engine.Systems.Get<AudioSystem>().Recorder.Plays.Count(p => p.ClipName == "generated/audioFail");
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(19, 0, 1)]
    [InlineData(20, 0, 0)]
    [InlineData(0, 20, 0)]
    [InlineData(0, 19, 1)]
    public void Hair_style_8_needs_twenty_silver_badges_or_as_many_of_a_higher_tier(int silver, int gold, int fails)
    {
        // With 19 silver badges the gate refuses and the fail sound plays once; with 20 it stays
        // silent. Gold counts towards the silver requirement one for one, so 20 gold also pass and
        // 19 do not.
        using var bed = new Bed([.. Enumerable.Repeat("BADGE_SILVER", silver), .. Enumerable.Repeat("BADGE_GOLD", gold)]);
        var catalog = bed.Parts.Catalog;
        catalog.showCatalog();
        catalog.uiButtonsSummary("uiHair");
        catalog.uiButtonsLense("HAIR_STYLE_8");
        Assert.Equal("HAIR_STYLE_8", catalog.currentSelectedItemToPurchase);
        catalog.uiButtonCheckout();
        // The fail sound is what separates a refused gate from a passed one, because the checks
        // that follow expect the same closed checkout in both cases.
        Assert.Equal(fails, bed.Fails());
        // Passed or not, the story shop has no money of its own: nothing is bought and the row closes.
        Assert.Equal("HAIR_STYLE_8", catalog.currentSelectedItemToPurchase);
        Assert.False(catalog.buttonCheckout!.ActiveSelf);
        Assert.Equal(0, bed.Save.getNumberOfBadges("FAKE"));
        Assert.Equal([silver.ToString(), gold.ToString(), "2", "2"],
            [catalog.budgetTrophySilver!.Value, catalog.budgetTrophyGold!.Value, catalog.budgeUSD!.Value, catalog.budgetDiamond!.Value]);
    }

    [Fact]
    public void The_gun_shop_on_the_story_save_owns_everything_and_refuses_every_buy()
    {
        using var bed = new Bed();
        bed.Parts.Gun.uiButtonDynamic(CatalogGun.OpenGunShop);
        bed.Host.Step();
        var shop = bed.Parts.GunShop;
        Assert.Equal("1", shop.budgetFortressGold!.Value);
        Assert.Equal(20, shop.mirevasWeapons.Count);
        Assert.All(shop.mirevasWeapons, r => Assert.False(r.GetComponent<WeaponTemplate>()!.buttonsToDo.buyWeapon!.ActiveSelf));
        shop.buyAmmo("SPECIAL_CROSSBOW");
        Assert.Single(ConversationSystem.Current.Alerts.Current, a => a.Text == "Not enough Money");
        // Row 17 is the crossbow, second in the special group that starts at 16; its count stays
        // at 1 because the purchase was refused.
        Assert.Equal("(1 Arrows)", shop.mirevasWeapons[17].GetComponent<WeaponTemplate>()!.weaponsStats.ammoPossess!.Value);
    }
}
