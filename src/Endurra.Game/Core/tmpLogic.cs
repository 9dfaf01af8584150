using System.Globalization;
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>Numbers the children of two known objects: "PX0", "PX1" … and "L0", "L1" ….</summary>
public class tmpLogic : Component
{
    protected override void Start()
    {
        string? prefix = Name switch
        {
            "All_Level_Power_UP" => "PX",
            "All_Connectors" => "L",
            _ => null,
        };
        if (prefix is null) return;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.Name = prefix + i.ToString(CultureInfo.InvariantCulture);
    }
}
