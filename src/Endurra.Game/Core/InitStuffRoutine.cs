using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>Story start-up: the cat comes to the heroine's feet and is told to stay quiet.</summary>
public class InitStuffRoutine : Component
{
    public const float CatDistance = 0.2f;

    protected override void Awake()
    {
        var cat = GameObject.Find("CuCat");
        var player = GameObject.Find("Player");
        if (cat is null || player is null) return;
        cat.Transform.Position = player.Transform.Position + player.Transform.Forward * CatDistance;
        GameObject.Find("OptionsWithScript")?.SendMessage("uiButtonDynamicOptionsCat", "CAT_CALL_NOWHISTLE");
    }
}

/// <summary>Marks story-only scenes; it does nothing.</summary>
public class InitStuffRoutineStorymodeOnly : Component
{
}
