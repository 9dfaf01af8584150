using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Frontend;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// A loading spinner. The shared flag holds while any spinner is enabled, so one spinner that
/// goes away no longer stops the others.
/// </summary>
public class DoLoadingCircle : Component
{
    private static int _enabled;

    protected override void OnEnable()
    {
        _enabled++;
        AllStaticMemberVariable.DO_LOADING = true;
    }

    protected override void OnDisable()
    {
        _enabled = Math.Max(0, _enabled - 1);
        AllStaticMemberVariable.DO_LOADING = _enabled > 0;
    }

    protected override void Update()
    {
        if (AllStaticMemberVariable.DO_LOADING) Transform.Rotate(new Vector3(-180f * Time.DeltaTime, 0f, 0f));
    }
}
