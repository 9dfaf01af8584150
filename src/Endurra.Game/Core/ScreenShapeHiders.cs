using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>
/// Hides its object (scale 0) on screens of one shape, tested when the object starts and every
/// time it is enabled. A hidden object is never shown again, also when the test later fails.
/// </summary>
public abstract class ScreenShapeHider : Component
{
    protected abstract bool HidesOnThisScreen();

    protected override void OnEnable() => HideIfShaped();

    protected override void Start() => HideIfShaped();

    private void HideIfShaped()
    {
        if (HidesOnThisScreen()) Transform.LocalScale = Vector3.Zero;
    }
}

/// <summary>Hidden on extra-wide screens (width/height above 2).</summary>
public class If_21_9 : ScreenShapeHider
{
    protected override bool HidesOnThisScreen() => AllStaticMemberVariable.isItIPhoneX();
}

/// <summary>Hidden on 4:3-like screens.</summary>
public class If_4_3 : ScreenShapeHider
{
    protected override bool HidesOnThisScreen() => AllStaticMemberVariable.isItiPAD();
}

/// <summary>Hidden on every screen that is not 4:3-like.</summary>
public class If_4_3_NOT : ScreenShapeHider
{
    protected override bool HidesOnThisScreen() => !AllStaticMemberVariable.isItiPAD();
}
