using Endurra.Game.Core;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

// The weapon-family filter of the gun shop.
public partial class CounterManager
{
    public const string ShowEverything = "show everything";

    public Dropdown? dropdownFilter;

    /// <summary>The filter's caption: it names the chosen family.</summary>
    public Text? textDropdownFilter;

    /// <summary>"show everything", then each family of the catalogue (active or not) once, in order.</summary>
    public void initList()
    {
        if (dropdownFilter is null) return;
        dropdownFilter.ClearOptions();
        var options = new List<string> { ShowEverything };
        foreach (var weapon in jsonWeaponsFromServer?.jsonWeaponList ?? new List<JSONWeapon>())
        {
            string headline = AllStaticMemberVariable.getWeaponHeadline(weapon?.stats?.key ?? "");
            if (!options.Contains(headline)) options.Add(headline);
        }
        dropdownFilter.AddOptions(options);
    }

    public void OnValueChanged_Filter(int VALUE)
    {
        if (doSound) AudioManager.Instance?.playLightHighPitch();
        doSound = true;
        string family = textDropdownFilter?.Value ?? "";
        foreach (var row in listWeaponListing)
            row.GameObject.SetActive(VALUE == 0 || AllStaticMemberVariable.fromHeadlineToKey(row.KEY, family));
        counterManagerCanvas?.refreshVerticalLayoutHeight();
    }
}
