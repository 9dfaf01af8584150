using Endurra.Platform.Animation;

namespace Endurra.Game.Content;

/// <summary>The animator set-up of sliding doors and lockers: the two flags their door component sets.</summary>
public static class StoryDoorAnimators
{
    public const string Opening = "opening";
    public const string Closing = "closing";

    public static AnimatorController Sliding()
    {
        var controller = new AnimatorController("SlidingDoor")
            .AddParameter(Opening, AnimatorParameterType.Bool)
            .AddParameter(Closing, AnimatorParameterType.Bool);
        controller.AddState("Shut", null);
        return controller;
    }
}
