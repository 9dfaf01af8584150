/*
 * Pins the JSON form of the save records and the rules of the small operations on them. The first
 * tests write records and compare key order and exact text; the next ones look at a fresh record
 * and at what RecordJson.Read does with complete and partial text. The last two work on records in
 * memory, for accessories and badges. Each test opens a GameTestHost before it builds a record,
 * and the expected dates rely on that host's clock standing at 14-03-2026 09:26:53.
 */
using System.Text.Json;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Json;

namespace Endurra.Game.Tests.Save;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because the
/// hosts set up state shared by the whole process.
/// </summary>
[Collection(GlobalState.Collection)]
public class RecordSchemaTests
{
    /// <summary>
    /// EnumerateObject yields properties in document order, so comparing these lists also catches a
    /// key that only moved.
    /// </summary>
    private static List<string> Keys(JsonElement element) => element.EnumerateObject().Select(p => p.Name).ToList();

    [Fact]
    public void Every_record_writes_its_keys_in_the_saved_order()
    {
        using var host = new GameTestHost();
        var root = JsonDocument.Parse(RecordJson.Write(new JSON())).RootElement;

        // The sequences are compared by length and position, so a key that is added, dropped,
        // renamed or moved fails here. Misspelt keys such as randomeDeviceID are part of the saved
        // format: correcting one would make existing saves lose that value on reading.
        Assert.Equal(
            ["jsonAntiCheat", "jsonAccount", "jsonChallenge", "jsonConfig", "jsonMirevaTovakCustomization", "jsonEventWeapons", "jsonHashStats"],
            Keys(root));
        Assert.Equal(
            ["antiCheatCode", "reallyUniqueDeviceId", "randomeDeviceID", "showAds", "gameFrozen", "playerCanPostHighscore"],
            Keys(root.GetProperty("jsonAntiCheat")));
        Assert.Equal(
            ["USER_NAME_BLANK", "USER_NAME", "USER_NAME_HASH", "USER_GENDER", "DEVICE_ID", "DATE", "EMAIL_CONFIRMED", "EMAIL_ADDRESS"],
            Keys(root.GetProperty("jsonAccount")));
        Assert.Equal(
            ["highestLevelReached", "highestHighScore", "bestTime", "dateTimeOfHighscore", "mirevasBadges", "fakeBadges"],
            Keys(root.GetProperty("jsonChallenge")));
        Assert.Equal(
            ["QUALITY_LEVEL", "MAX_SPLATTER_AMMOUNT", "defaultRunningAnimation", "isBackgroundMusicOn", "defaultMusic",
                "resolutionLevelNew", "cameraRotationSpeed", "verticalScrolling", "immediatelyDestroyZombieParts",
                "reverseCameraMovement", "userAgreedToTermsAndPrivacy"],
            Keys(root.GetProperty("jsonConfig")));
        Assert.Equal(
            ["equippedTovak", "listUniformPossession", "listPetPossession", "selectedPetKey",
                "mirevaHasBlazerSummerHoldUpStocking", "mirevaHasBlazerSummerRegularStocking", "mirevaHasBlazerWinterHoldUpStocking",
                "mirevaHasBlazerWinterRegularStocking", "mirevaHasSailorSummerHoldUpStocking", "mirevaHasSailorSummerRegularStocking",
                "mirevaHasSailorWinterHoldUpStocking", "mirevaHasSailorWinterRegularStocking", "mirevaHasLeotard", "mirevaHasGymOutfit",
                "mirevaHasPajamas", "mirevaHasSwimsuitSailor", "sorasFur", "mirevasUniform", "mirevasPantyColor", "mirevasEyeColor",
                "mirevasHairColor", "mirevasHairColorStyle", "mirevasHairExtension1", "mirevasHairExtension2", "mirevasHairExtension3",
                "loadCustomUniformNamePath", "loadCustomUniform", "loadCustomUniformTexture", "mirevasAccessoryList", "mirevasSocksColor",
                "outfitCondition", "pantyCondition", "bodyCondition"],
            Keys(root.GetProperty("jsonMirevaTovakCustomization")));
        Assert.Equal(["DIVIDER_MAX", "blackDamage", "datesWeapons"], Keys(root.GetProperty("jsonEventWeapons")));
        Assert.Equal(
            ["blackGoldTotal", "goldTotal", "platinTotal", "rubyTotal", "blackGold", "blackGoldHash", "gold", "goldHash", "ruby",
                "rubyHash", "platin", "platinHash", "kills", "killsHash", "levelReached", "levelReachedHash", "levelReachedNightmare",
                "levelReachedNightmareHash", "levelReachedHell", "levelReachedHellHash", "cheaterFlag", "pvpKills", "maxDmg",
                "maxDmgDecapitated", "maxDmgAvg"],
            Keys(root.GetProperty("jsonHashStats")));
    }

    [Fact]
    public void Small_records_are_written_compactly_and_exactly()
    {
        using var host = new GameTestHost();

        // Compares the whole text, so it also fixes the absence of white space and the form of the
        // numbers: the float 0 is written as 0, and the others with just enough digits to read
        // back as the same float.
        Assert.Equal(
            "{\"hat_KEY\":\"[...]\",\"glasses_KEY\":\"[...]\",\"neck_KEY\":\"[...]\",\"uniform_KEY\":\"BLAZER_SUMMER_DEFAULT_BLUE\"," +
            "\"panty_KEY\":\"U4_PANTY_WHITE\",\"lense_KEY\":\"LENSE_GREEN\",\"hair_R\":0,\"hair_G\":0.69803923,\"hair_B\":0.26666668}",
            RecordJson.Write(new JSONMirevaTovakCustomization.EquippedTovak()));
        // The pistol is the starting weapon, which is why its new record is already in possession
        // and has 650 bullets.
        Assert.Equal(
            "{\"weaponStats\":{\"bulletsHave\":650,\"bulletsCollected\":0,\"damageDealt\":0,\"zombiesKilled\":0,\"expCollected\":0}," +
            "\"weaponPropertySimplified\":[],\"key\":\"PISTOL_1\",\"date\":\"14-03-2026 09:26:53\",\"inPossession\":true}",
            RecordJson.Write(JSONEventWeapons.NewWeaponRecord("PISTOL_1")));
        // The braces after listPropertySimpliefied add to the list the constructor made and do not
        // assign a new one. levelCurrent is not set here, so the 1 in the text is its default.
        Assert.Equal(
            "{\"KEY\":\"PET_CAT\",\"equipped\":false,\"listPropertySimpliefied\":[{\"KEY\":\"DAMAGE\",\"levelCurrent\":1}]}",
            RecordJson.Write(new JSONMirevaTovakCustomization.PetPossession("PET_CAT")
            {
                listPropertySimpliefied = { new JSONMirevaTovakCustomization.UniformPropertySimplified { KEY = "DAMAGE" } },
            }));
        Assert.Equal(
            "{\"USER_NAME_BLANK\":\"-†-\",\"USER_NAME\":\"-†-\",\"USER_NAME_HASH\":\"-†-\",\"USER_GENDER\":\"-†-\"," +
            "\"DEVICE_ID\":\"-†-\",\"DATE\":\"-†-\",\"EMAIL_CONFIRMED\":\"-†-\",\"EMAIL_ADDRESS\":\"-†-\"}",
            RecordJson.Write(new JSONAccount()));
    }

    [Fact]
    public void A_fresh_record_holds_twenty_weapons_and_the_starting_gold()
    {
        using var host = new GameTestHost();
        var record = new JSON();

        var weapons = record.jsonEventWeapons.datesWeapons;
        // The records follow the order of WeaponKeys, so index 0 below is the pistol.
        Assert.Equal(AllStaticMemberVariable.WeaponKeys, weapons.Select(w => w.key));
        Assert.Equal(["PISTOL_1"], weapons.Where(w => w.inPossession).Select(w => w.key));
        Assert.Equal(650, weapons[0].weaponStats.bulletsHave);
        Assert.All(weapons.Skip(1), w => Assert.Equal(0, w.weaponStats.bulletsHave));
        Assert.All(weapons, w => Assert.Equal("14-03-2026 09:26:53", w.date));
        Assert.Equal("14-03-2026 09:26:53", record.jsonChallenge.dateTimeOfHighscore);
        Assert.Equal((50000, 50000), (record.jsonHashStats.gold, record.jsonHashStats.goldTotal));
        // The outfit is null only in a record that was just constructed; the next test shows that
        // it gets its default values by way of the JSON text.
        Assert.Null(record.jsonMirevaTovakCustomization.equippedTovak);
    }

    [Fact]
    public void A_fresh_record_read_back_carries_the_default_outfit()
    {
        using var host = new GameTestHost();
        var fresh = new JSON();
        var text = RecordJson.Write(fresh);
        var read = RecordJson.Read<JSON>(text);

        var outfit = read.jsonMirevaTovakCustomization.equippedTovak!;
        Assert.Equal(("[...]", "[...]", "[...]"), (outfit.hat_KEY, outfit.glasses_KEY, outfit.neck_KEY));
        Assert.Equal(("BLAZER_SUMMER_DEFAULT_BLUE", "U4_PANTY_WHITE", "LENSE_GREEN"), (outfit.uniform_KEY, outfit.panty_KEY, outfit.lense_KEY));
        Assert.Equal((0f, 0.69803923f, 0.26666668f), (outfit.hair_R, outfit.hair_G, outfit.hair_B));
        // Equal texts mean that the null outfit of the fresh record was already written out with
        // its defaults. Had it been written as null, the second text, made from a filled outfit,
        // would differ.
        Assert.Equal(text, RecordJson.Write(read));
    }

    [Fact]
    public void Reading_keeps_defaults_ignores_unknown_keys_and_takes_lists_whole()
    {
        using var host = new GameTestHost();
        // A partial save with one unknown key that holds an array, a weapon list of three entries
        // without weaponStats, and an outfit that names only its hat.
        var read = RecordJson.Read<JSON>(
            "{\"jsonConfig\":{\"QUALITY_LEVEL\":1,\"somethingNew\":[1,2]}," +
            "\"jsonEventWeapons\":{\"datesWeapons\":[{\"key\":\"PISTOL_1\"},{\"key\":\"SHOT_GUN_1\",\"inPossession\":true},{\"key\":\"X\"}]}," +
            "\"jsonMirevaTovakCustomization\":{\"equippedTovak\":{\"hat_KEY\":\"HAT_1\"}}}");

        Assert.Equal(1, read.jsonConfig.QUALITY_LEVEL);
        // Keys missing inside an object that is present keep their defaults, just as wholly
        // missing objects do in the last two checks.
        Assert.Equal(2000, read.jsonConfig.MAX_SPLATTER_AMMOUNT);
        Assert.Equal(24f, read.jsonConfig.cameraRotationSpeed);
        // The three entries replace the twenty default weapons and are not appended to them. Read
        // does not fill in missing weapons either; that happens when SaveGameManager loads a file.
        Assert.Equal(["PISTOL_1", "SHOT_GUN_1", "X"], read.jsonEventWeapons.datesWeapons.Select(w => w.key));
        Assert.All(read.jsonEventWeapons.datesWeapons, w => Assert.NotNull(w.weaponStats));
        Assert.Equal("HAT_1", read.jsonMirevaTovakCustomization.equippedTovak!.hat_KEY);
        Assert.Equal("LENSE_GREEN", read.jsonMirevaTovakCustomization.equippedTovak.lense_KEY);
        Assert.Equal(JSONAccount.Empty, read.jsonAccount.DATE);
        Assert.Equal(50000, read.jsonHashStats.gold);
    }

    [Fact]
    public void Collars_and_nerdy_glasses_exclude_each_other_and_keys_are_kept_once()
    {
        using var host = new GameTestHost();
        var custom = new JSONMirevaTovakCustomization();
        custom.addNewAccessory("ACCESSORY_1_COLLAR_HEART_KAWAII");
        custom.addNewAccessory("ACCESSORY_3_GLASSES_NERDY");
        custom.addNewAccessory("ACCESSORY_2_COLLAR_ANKH_GHOTIC");
        custom.addNewAccessory("ACCESSORY_2_COLLAR_ANKH_GHOTIC");
        custom.addNewAccessory("EARRINGS");
        // The exclusion works within a kind: the second collar pushed out the first, while the
        // nerdy glasses stay beside a collar. The ankh collar was added twice and is held once.
        Assert.Equal(["ACCESSORY_3_GLASSES_NERDY", "ACCESSORY_2_COLLAR_ANKH_GHOTIC", "EARRINGS"], custom.getAccessory());

        custom.addNewAccessory("ACCESSORY_3_GLASSES_NERDY_2");
        // The older glasses are removed and the new key goes to the end, so it does not take over
        // the old position. The collar is untouched by this.
        Assert.Equal(["ACCESSORY_2_COLLAR_ANKH_GHOTIC", "EARRINGS", "ACCESSORY_3_GLASSES_NERDY_2"], custom.getAccessory());
        custom.resetAccessory();
        Assert.Empty(custom.getAccessory());
    }

    [Fact]
    public void Badges_count_by_the_tier_word_anywhere_in_their_text()
    {
        using var host = new GameTestHost();
        var challenge = new JSONChallenge { fakeBadges = 2 };
        // GOLDEN_RUN counts as gold because the word may stand inside a longer one, but gold_lower
        // does not, since case matters. That gives 2 gold from three candidates.
        foreach (var badge in new[] { "LEVEL_1_GOLD", "GOLDEN_RUN", "gold_lower", "SILVER_3", "BRONCE_1", "BRONCE_2" })
            challenge.addBadgeItem(badge);

        Assert.Equal(2, challenge.getNumberOfBadgesGold());
        Assert.Equal(1, challenge.getNumberOfBadgesSilver());
        Assert.Equal(2, challenge.getNumberOfBadgesBronce());
        // The fake count comes from the fakeBadges field set above and not from the badge texts.
        Assert.Equal(2, challenge.getNumberOfBadgesFake());
        Assert.Equal("LEVEL_1_GOLD,GOLDEN_RUN,gold_lower,SILVER_3,BRONCE_1,BRONCE_2", challenge.getAllMirevasPossession());
        // The caller gets the record's own list and no copy, so a change made through it changes
        // the save.
        Assert.Same(challenge.mirevasBadges, challenge.getAllMirevasBadgesArray());
    }
}
