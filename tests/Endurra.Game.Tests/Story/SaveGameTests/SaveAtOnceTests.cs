/*
 * Fixes which SaveGame operations write the story file themselves and which change only the record
 * in memory until a later save. Operations maps a label to a call, SavedAtOnce holds the labels
 * that must write, and the theory runs once for each label and compares the fixture's write
 * counter before and after. A last test confirms through the file that unlocks and conditions
 * really arrive there.
 */
using Endurra.Game.Save;
using Endurra.Game.Story;

namespace Endurra.Game.Tests.Story.SaveGameTests;

[Collection(GlobalState.Collection)]
public class SaveAtOnceTests : IDisposable
{
    private readonly SaveGameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The label is usually the method's name, but some name the argument instead, such as
    /// MAX_SPLATTER for updateSettings. A new entry is tested automatically and is expected not to
    /// write unless its label is also in SavedAtOnce.
    /// </summary>
    private static readonly Dictionary<string, Action<SaveGame>> Operations = new()
    {
        ["autoSave"] = s => s.autoSave(),
        ["autoSaveReturn"] = s => s.autoSaveReturn(),
        ["doSave"] = s => s.doSave(),
        ["replaceJSON"] = s => s.replaceJSON(SaveGameFixture.Encrypted(new JSON())),
        ["addFakeBadge"] = s => s.addFakeBadge(),
        ["callCHEAT"] = s => s.callCHEAT(),
        ["updateSpecialCustomiztion"] = s => s.updateSpecialCustomiztion("LEOTARD"),
        ["addLenseToMirevasPossesion"] = s => s.addLenseToMirevasPossesion("LENSE_RED"),
        ["giveUSDandDiamondsToZavi"] = s => s.giveUSDandDiamondsToZavi(5, 5),
        ["setMirevasBodyCondition"] = s => s.setMirevasBodyCondition("BLOODY"),
        ["setMirevasPantyCondition"] = s => s.setMirevasPantyCondition("BLOODY"),
        ["uiButtonExitGame"] = s => s.uiButtonExitGame(),
        ["menuActivateBGMusic"] = s => s.menuActivateBGMusic(false),
        ["menuUpdateSlider"] = s => s.menuUpdateSlider(40f),
        ["uiMenuResolution"] = s => s.uiMenuResolution(720),
        ["uiMenuAudoChangeBGMusic"] = s => s.uiMenuAudoChangeBGMusic(),
        ["firstTimePlayingThisMercenariesLevel"] = s => s.firstTimePlayingThisMercenariesLevel(3),
        ["setJSON"] = s => s.setJSON(new JSON()),
        ["updateMirevasHair"] = s => s.updateMirevasHair("HAIR_RED"),
        ["updateMirevasUniform"] = s => s.updateMirevasUniform("UNIFORM_WINTER"),
        ["addAccessoryToEquipement"] = s => s.addAccessoryToEquipement("ACCESSORY_3_GLASSES_NERDY"),
        ["setCustomUniformTo"] = s => s.setCustomUniformTo(true),
        ["setCustomUniformPath"] = s => s.setCustomUniformPath("tex.png"),
        ["DO_RUNNING_OLD"] = s => s.uiMenuButtonDynamic("DO_RUNNING_OLD"),
        ["DO_CAMERA_RANGE_CLOSE_UP"] = s => s.uiMenuButtonDynamic("DO_CAMERA_RANGE_CLOSE_UP"),
        ["MAX_SPLATTER"] = s => s.updateSettings("MAX_SPLATTER"),
        ["buyStuffSubstractFortressMoney"] = s => s.buyStuffSubstractFortressMoney(1),
        ["doPurchaseTransaction"] = s => s.doPurchaseTransaction(1, 1),
    };

    /// <summary>
    /// The labels must match the keys of Operations exactly. A label without such a key is never
    /// looked up and so goes unchecked.
    /// </summary>
    private static readonly HashSet<string> SavedAtOnce =
    [
        "autoSave", "autoSaveReturn", "doSave", "replaceJSON", "addFakeBadge", "callCHEAT", "updateSpecialCustomiztion",
        "addLenseToMirevasPossesion", "giveUSDandDiamondsToZavi", "setMirevasBodyCondition", "setMirevasPantyCondition",
        "uiButtonExitGame", "menuActivateBGMusic", "menuUpdateSlider", "uiMenuResolution", "uiMenuAudoChangeBGMusic",
    ];

    /// <summary>
    /// Hands xUnit the labels and not the delegates, so each case has a readable name; the test
    /// looks the call up again.
    /// </summary>
    public static TheoryData<string> Names => [.. Operations.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_operation_writes_the_file_once_or_not_at_all(string operation)
    {
        // Loading creates and writes a fresh file when there is none. Done beforehand, that write
        // doesn't count towards the operation, which would otherwise load on first use.
        _f.Save.Load();
        var writes = _f.Writes;

        Operations[operation](_f.Save);

        // The difference must match exactly, so an operation that saves twice fails as well.
        Assert.Equal(SavedAtOnce.Contains(operation) ? 1 : 0, _f.Writes - writes);
    }

    [Fact]
    public void An_unlock_or_condition_is_in_the_file_at_once()
    {
        // Nothing is loaded beforehand and no save is called afterwards: the operations load the
        // record on first use and write it themselves.
        _f.Save.updateSpecialCustomiztion("SAILOR_WINTER_TIGHTS");
        _f.Save.setMirevasPantyCondition("BLOODY");

        var outfit = _f.OnDisk().jsonMirevaTovakCustomization;
        Assert.True(outfit.mirevaHasSailorWinterRegularStocking);
        Assert.Equal("BLOODY", outfit.pantyCondition);
    }
}
