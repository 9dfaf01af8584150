using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// What dead bodies need in the school: the heroine's drag hold and the anchor in her right hand,
/// the label that offers the drag, the bark sources of those who find a body or blood, and the
/// floating score template.
/// </summary>
public static class SchoolBodies
{
    public const string HandPath = "story/HandForDeadBodyDragging";
    public const string HoldName = "DeadBodyDragging";
    public const string ScoreName = "PrefabScore";

    /// <summary>The bark conversations of the three sources, in the shared database.</summary>
    public static readonly (string Source, string Conversation)[] Barks =
    [
        (BarkSources.SeenBody, "Barks/AI/SeenBody"),
        (BarkSources.SeenBodyWithoutHead, "Barks/AI/SeenBodyWithoutHead"),
        (BarkSources.SeenBlood, "Barks/AI/SeenBlood"),
    ];

    public static void Register(Engine engine) =>
        engine.Templates.Register(HandPath, () => new GameObject("HandForDeadBodyDragging"));

    public static void Build(SchoolScene school)
    {
        foreach (var (source, conversation) in Barks)
        {
            var bark = new GameObject(source).AddComponent<IdleBark>();
            bark.Conversation = conversation;
            bark.Enabled = false;
        }
        Score();
        Hold(school);
        DragLabel(school);
    }

    private static void Hold(SchoolScene school)
    {
        var hold = new GameObject(HoldName).AddComponent<DeadBody>();
        var spring = new GameObject("DeadBodySpring");
        spring.Transform.SetParent(hold.Transform, false);
        hold.spring = spring;
        school.Act.deadBody = hold;

        var setUp = school.Heroine.GetComponent<PlayerSetUpColliders>() ?? school.Heroine.AddComponent<PlayerSetUpColliders>();
        setUp.handForDeadBodyDragging = Engine.Current.Templates.Get(HandPath);
        // After her first body model is switched on, so that its right hand is the one found.
        setUp.Invoke(nameof(PlayerSetUpColliders.updateHandForDragging), 0.1f);
    }

    private static void DragLabel(SchoolScene school)
    {
        var canvas = UiFactory.Canvas("CanvasStoryDrag", sortingOrder: 4);
        var label = UiFactory.Text(canvas.Transform, "TextDragKill", "", 26f, TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.4f));
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 36), new Vector2(0, -120));
        label.RaycastTarget = false;
        school.Act.textDragKill = label;
    }

    // A copy of this is placed where a body fell; it stays out of sight itself.
    private static void Score()
    {
        var score = new GameObject(ScoreName);
        score.Transform.Position = new Vector3(0f, -50f, 0f);
        var text = score.AddComponent<TextMesh>();
        text.CharacterSize = 0.05f;
        text.FontSize = 64;
        text.Color = new Color(1f, 0.9f, 0.2f);
        text.FacesCamera = true;
    }
}
