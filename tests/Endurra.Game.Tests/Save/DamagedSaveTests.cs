/*
 * Checks what the save manager does with nulls, missing records and values that are not numbers.
 * The first test sends the same damaged text through an encrypted file, a plain file and the cloud
 * path, then shops on the result. The others damage a record already in memory, or save with no
 * record at all. The common rule is that a usable record comes out of a bad one, and that a save
 * which cannot succeed leaves the existing file as it was.
 */
using Endurra.Game.Save;
using Endurra.Game.Tests.Core;

namespace Endurra.Game.Tests.Save;

/// <summary>Saves that hold what no save of ours writes, and saves asked for when there is nothing to save.</summary>
[Collection(GlobalState.Collection)]
public class DamagedSaveTests
{
    // Every list of the record either null or holding a null entry, as an edited file or a cloud text may.
    private const string NullLists =
        "{\"jsonChallenge\":{\"mirevasBadges\":[null,\"GOLD_SCHOOL\"]}," +
        "\"jsonMirevaTovakCustomization\":{\"listUniformPossession\":null," +
        "\"listPetPossession\":[null,{\"KEY\":\"CASH_COW\",\"listPropertySimpliefied\":null}],\"mirevasAccessoryList\":null}," +
        "\"jsonEventWeapons\":{\"datesWeapons\":[{\"key\":\"PISTOL_1\",\"inPossession\":true,\"weaponPropertySimplified\":null}," +
        "{\"key\":\"PISTOL_2\",\"weaponPropertySimplified\":[null,{\"key\":\"DAMAGE\",\"levelCurrent\":2}]}]}}";

    /// <summary>
    /// All three sources have to end in the same cleaned record. A file may be encrypted or plain,
    /// and Load accepts both, while the cloud path is given encrypted text and replaces the record
    /// without a file being read.
    /// </summary>
    [Theory]
    [InlineData("encrypted file")]
    [InlineData("plain file")]
    [InlineData("cloud text")]
    public void Null_lists_read_as_empty_lists_without_null_entries_and_the_shop_still_works(string source)
    {
        using var host = new SaveOperationsHost();
        host.WithCatalogues(FixtureCatalogues.Weapons(), FixtureCatalogues.Uniforms(), FixtureCatalogues.Pets());
        if (source == "cloud text")
        {
            host.Manager.replaceJSON(SaveGameManager.Encrypt(NullLists));
        }
        else
        {
            File.WriteAllText(host.Game.SaveFilePath, source == "plain file" ? NullLists : SaveGameManager.Encrypt(NullLists));
            host.Manager.Load();
        }

        var record = host.Record;
        var customization = record.jsonMirevaTovakCustomization;
        // A null list turns into an empty one and a null entry is dropped, while valid neighbours
        // stay: the cow survives next to its null, and so does the one gold badge.
        Assert.Empty(customization.listUniformPossession);
        Assert.Empty(customization.mirevasAccessoryList);
        Assert.Empty(Assert.Single(customization.listPetPossession).listPropertySimpliefied);
        Assert.Equal(["GOLD_SCHOOL"], record.jsonChallenge.mirevasBadges);
        Assert.Equal(1, record.jsonChallenge.getNumberOfBadgesGold());
        Assert.Empty(host.Manager.getJSONEventWeaponByKey("PISTOL_1")!.weaponPropertySimplified);
        Assert.Equal(2, host.Manager.getJSONEventWeaponByKey("PISTOL_2")!.getCurrentLevelOf("DAMAGE"));
        // PISTOL_2 has DAMAGE at level 2, but the fixture catalogue has no entry for that weapon,
        // so it adds no power.
        Assert.Equal(0, host.Manager.getPowerLevel());

        // The text holds no currency block, so gold starts from the default 50000. The purchases
        // then leave 100 - 30 = 70 rubies and 50000 - 1000 = 49000 gold.
        host.Manager.addRuby(100);
        host.Manager.upgradeLevelOfUniformProperty(30, "HAT_WITCH", "DAMAGE");
        host.Manager.upgradeLevelOfPetProperty(1000, "CASH_COW", "CASH");
        // The accessory is added to the record in memory after the last save, which is why it is
        // looked up there below and not in the file.
        customization.addNewAccessory("ACCESSORY_3_GLASSES_NERDY");

        var onDisk = host.OnDisk();
        Assert.Equal(70, onDisk.jsonHashStats.ruby);
        Assert.Equal(49000, onDisk.jsonHashStats.gold);
        Assert.Equal(1, host.Manager.getCurrentLevel("HAT_WITCH", "DAMAGE"));
        Assert.Equal("HAT_WITCH", Assert.Single(onDisk.jsonMirevaTovakCustomization.listUniformPossession).KEY);
        Assert.Equal(1, host.Manager.getCurrentLevelPet("CASH_COW", "CASH"));
        Assert.Equal(["ACCESSORY_3_GLASSES_NERDY"], customization.getAccessory());
    }

    [Fact]
    public void Lists_emptied_by_code_are_started_afresh_after_the_price_is_paid()
    {
        using var host = new SaveOperationsHost();
        var customization = host.Record.jsonMirevaTovakCustomization;
        // These nulls are set after loading, so the cleaning done while reading cannot remove
        // them. Each upgrade has to cope with a null list itself, or the player would pay and get
        // nothing.
        customization.listUniformPossession = null!;
        customization.listPetPossession = [new JSONMirevaTovakCustomization.PetPossession("CASH_COW") { listPropertySimpliefied = null! }];
        host.Manager.getJSONEventWeaponByKey("PISTOL_1")!.weaponPropertySimplified = null!;
        host.Manager.addRuby(10);
        host.Manager.addPlatin(10);

        host.Manager.upgradeLevelOfUniformProperty(10, "HAT_WITCH", "DAMAGE");
        host.Manager.upgradeLevelOfPetProperty(10, "CASH_COW", "CASH");
        host.Manager.upgradeLevelOfWeaponProperty(10, "PISTOL_1", "DAMAGE");

        var onDisk = host.OnDisk();
        // Each price was taken exactly once: 10 - 10 for ruby and platin, 50000 - 10 for gold.
        Assert.Equal((0L, 0L, 49990L), (onDisk.jsonHashStats.ruby, onDisk.jsonHashStats.platin, onDisk.jsonHashStats.gold));
        Assert.Equal(1, host.Manager.getCurrentLevel("HAT_WITCH", "DAMAGE"));
        Assert.Equal(1, host.Manager.getCurrentLevelPet("CASH_COW", "CASH"));
        Assert.Equal(1, onDisk.jsonEventWeapons.datesWeapons[0].getCurrentLevelOf("DAMAGE"));
    }

    [Fact]
    public void Without_a_record_in_memory_nothing_is_written_over_the_file()
    {
        using var host = new GameTestHost();
        File.WriteAllText(host.SaveFilePath, "a save this start could not read");
        // The manager is created but never told to load, so it has no record while a file already
        // exists. Writing defaults now would destroy a save that might still be readable later.
        var manager = host.NewManager();

        Assert.False(manager.autoSaveReturn());
        manager.autoSave();
        Assert.Throws<SaveGameException>(() => manager.Save(""));
        // Text made of blanks counts as no text, so it must fail like the empty string and not be
        // written as a save.
        Assert.Throws<SaveGameException>(() => manager.Save(" \n"));
        host.Engine.NotifyQuitting();

        Assert.Equal("a save this start could not read", File.ReadAllText(host.SaveFilePath));
        Assert.Equal(2, host.Logs.Lines.Count(l => l.Message == "No save record in memory; nothing was saved."));
        Assert.Equal(2, host.Logs.Lines.Count(l => l.Message.StartsWith("No save record in memory and no text", StringComparison.Ordinal)));

        // The first start writes its fresh record this way.
        manager.Save("{\"jsonHashStats\":{\"pvpKills\":3}}");
        Assert.Equal("{\"jsonHashStats\":{\"pvpKills\":3}}", SaveGameManager.Decrypt(File.ReadAllText(host.SaveFilePath)));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_value_that_is_no_number_is_refused_where_it_enters_the_record(float value)
    {
        using var host = new SaveOperationsHost();
        var m = host.Manager;

        m.menuUpdateSlider(value);
        // One bad component refuses the whole colour. Red and blue are valid here, yet all three
        // keep their defaults, so a colour is never half applied.
        m.setCustomRGB(0.5f, value, 0.5f);
        m.updateCustomizatioHair(value, 0f, 0f);
        m.loseGold(value);

        Assert.Equal(24f, host.Record.jsonConfig.cameraRotationSpeed);
        Assert.Equal((0f, 0.69803923f, 0.26666668f), (m.getCustomRGB_R(), m.getCustomRGB_G(), m.getCustomRGB_B()));
        Assert.Equal(50000, m.getGold());
        // Each of the four calls logs its own refusal, so none of them is dropped silently.
        Assert.Equal(4, host.Game.Logs.Lines.Count(l => l.Message.StartsWith("Refused ", StringComparison.Ordinal)));
        m.menuUpdateSlider(30f);
        Assert.Equal(30f, host.OnDisk().jsonConfig.cameraRotationSpeed);
    }

    [Fact]
    public void A_record_that_cannot_be_written_fails_the_save_and_keeps_the_file()
    {
        using var host = new SaveOperationsHost();
        var before = File.ReadAllBytes(host.Game.SaveFilePath);
        // Setting the field directly goes around the check in menuUpdateSlider and puts a value
        // into the record that the save cannot write.
        host.Record.jsonConfig.cameraRotationSpeed = float.NaN;

        Assert.Throws<SaveGameException>(() => host.Manager.Save(""));
        // Only an explicit Save throws. The automatic save reports false, and earning gold or
        // quitting carries on without an exception, so a failed write does not stop the game.
        Assert.False(host.Manager.autoSaveReturn());
        host.Manager.addGold(5);
        host.Game.Engine.NotifyQuitting();

        Assert.Equal(before, File.ReadAllBytes(host.Game.SaveFilePath));
        Assert.True(host.Game.Logs.Contains("The save file could not be written"));
    }
}
