using System.Globalization;
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story;

/// <summary>
/// Plays a real story scene as a player does: stand before a thing, lay the crosshair on it,
/// press ACT and read what the crosshair says.
/// </summary>
internal sealed class StoryPlayer(GameTestHost game)
{
    public static DialogueReader Reader => GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<DialogueReader>()!;

    public void Open(string scene)
    {
        game.Engine.Scenes.LoadScene(scene);
        game.StepUntil(() => game.Engine.Scenes.ActiveSceneName == scene, scene + " opens", 300);
        game.Step(5);
        // Home opens on the save screen; a player closes it first.
        GameObject.Find("ButtonHide")?.GetComponent<Button>()?.OnClick.Invoke();
        game.Step(5);
    }

    /// <summary>Stands the heroine <paramref name="distance"/> m from a thing on the side <paramref name="standSide"/> points to, looking at it.</summary>
    public void Face(GameObject thing, Vector3 standSide, float distance = 1.4f, Vector3? aimAt = null)
    {
        var target = Stand(thing, standSide, distance, aimAt, out var stand);
        var camera = GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<ThirdPersonFollowCamera>()!;
        var look = target - stand;
        camera.yaw = MathF.Atan2(look.X, look.Z) * 180f / MathF.PI;
        camera.pitch = MathF.Atan2(stand.Y + 1.45f - target.Y, distance) * 180f / MathF.PI;
        // Only the look's direction counts, so a frame or two will do; the cats do not wait long.
        game.Step(2);
    }

    /// <summary>As <see cref="Face"/>, with the crosshair itself laid on the character, as the talk reads it.</summary>
    public void FaceCharacter(GameObject npc, Vector3 standSide, float distance)
    {
        var target = Stand(npc, standSide, distance, null, out _);
        CrosshairAim.At(game, target);
    }

    private static Vector3 Stand(GameObject thing, Vector3 standSide, float distance, Vector3? aimAt, out Vector3 stand)
    {
        var target = aimAt ?? thing.GetComponent<Collider>()?.Bounds.Center ?? thing.Transform.Position;
        var side = Vector3.Normalize(standSide with { Y = 0f });
        stand = target + side * distance;
        stand.Y = 0.05f;
        var heroine = GameObject.Find(StoryObjects.Player)!;
        var body = heroine.GetComponent<Rigidbody>()!;
        body.Position = stand;
        body.Velocity = Vector3.Zero;
        heroine.Transform.Position = stand;
        return target;
    }

    /// <summary>What the reader's object look meets: from her shoulders along the camera's view.</summary>
    public static string InSight()
    {
        var reader = Reader;
        return Physics.Raycast(reader.rayCastHit!.Transform.Position, reader.Transform.Forward, out var hit, reader.demoTalkDistance)
            ? hit.GameObject.Name + " at " + hit.Distance.ToString("0.00", CultureInfo.InvariantCulture)
            : "nothing";
    }

    public void Act()
    {
        GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!.uiButtonSubmit();
        game.Step(3);
    }

    public void FaceAndAct(string name, Vector3 standSide, float distance = 1.4f)
    {
        var thing = GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException(name + " is not in the scene");
        Face(thing, standSide, distance);
        Assert.True(Reader.FirstLine + Reader.SecondLine != "", "the crosshair names " + name + " (the look meets " + InSight() + ")");
        Act();
    }
}
