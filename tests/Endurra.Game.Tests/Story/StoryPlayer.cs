using System.Globalization;
using System.Numerics;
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
    public void Face(GameObject thing, Vector3 standSide, float distance = 2.2f, Vector3? aimAt = null)
    {
        var target = aimAt ?? thing.GetComponent<Collider>()?.Bounds.Center ?? thing.Transform.Position;
        var side = Vector3.Normalize(standSide with { Y = 0f });
        var stand = target + side * distance;
        stand.Y = 0.05f;
        var heroine = GameObject.Find(StoryObjects.Player)!;
        var body = heroine.GetComponent<Rigidbody>()!;
        body.Position = stand;
        body.Velocity = Vector3.Zero;
        heroine.Transform.Position = stand;
        CrosshairAim.At(game, target);
    }

    /// <summary>What the reader's look meets: along the crosshair's line, from abreast of her shoulders.</summary>
    public static string InSight()
    {
        var reader = Reader;
        var eye = reader.Transform.Position;
        var forward = reader.Transform.Forward;
        var origin = eye + forward * Vector3.Dot(reader.rayCastHit!.Transform.Position - eye, forward);
        return Physics.Raycast(origin, forward, out var hit, reader.demoTalkDistance)
            ? hit.GameObject.Name + " at " + hit.Distance.ToString("0.00", CultureInfo.InvariantCulture)
            : "nothing";
    }

    public void Act()
    {
        GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!.uiButtonSubmit();
        game.Step(3);
    }

    public void FaceAndAct(string name, Vector3 standSide, float distance = 2.2f)
    {
        var thing = GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException(name + " is not in the scene");
        // The camera looks over her shoulder from above, so low things are seen from a step or two further back.
        for (float step = distance; step < distance + 2.1f; step += 0.5f)
        {
            Face(thing, standSide, step);
            if (Reader.FirstLine + Reader.SecondLine != "") break;
        }
        Assert.True(Reader.FirstLine + Reader.SecondLine != "", "the crosshair names " + name + " (the look meets " + InSight() + ")");
        Act();
    }
}
