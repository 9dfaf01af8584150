using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>A help text holder of the shop; no behaviour.</summary>
public class QuestinmarkWeapons : Component
{
    public Text? description;
}

/// <summary>Placed in scenes; no behaviour.</summary>
public class BarManager : Component
{
}

/// <summary>Placed in scenes; no behaviour.</summary>
public class CheckInternetConnection : Component
{
}
