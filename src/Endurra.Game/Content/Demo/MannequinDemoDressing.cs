using System.Numerics;
using Endurra.Platform.Conversation;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The world-space pieces of the mannequin demo: a name plate and a life bar over the walker, idle
/// barks in a bubble, a flickering lamp on the wall and a spot light over the goal.
/// </summary>
public static class MannequinDemoDressing
{
    public const string Barks = "Demo/IdleBarks";

    public static void Lights()
    {
        var lamp = new GameObject("WallLamp");
        lamp.Transform.Position = MannequinDemo.WallCenter + new Vector3(-0.6f, 0.6f, 0f);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.62f, 0.3f);
        light.Range = 4.5f;
        lamp.AddComponent<FlickeringLamp>();

        var spot = new GameObject("GoalSpot");
        spot.Transform.Position = MannequinDemo.Goal + new Vector3(0f, 4f, 0f);
        spot.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var cone = spot.AddComponent<Light>();
        cone.Type = LightType.Spot;
        cone.Color = new Color(0.55f, 0.75f, 1f);
        cone.Intensity = 1.1f;
        cone.Range = 7f;
        cone.SpotAngle = 45f;
    }

    /// <summary>Dresses a walker with its plate, its bar and its barks.</summary>
    public static void Dress(GameObject walker)
    {
        var plate = new GameObject("Nameplate");
        plate.Transform.SetParent(walker.Transform, false);
        plate.Transform.LocalPosition = new Vector3(0f, Mannequin.Height + 0.24f, 0f);
        var name = plate.AddComponent<TextMesh>();
        name.Text = "Deza Zad\nLevel 12";
        name.FacesCamera = true;
        name.Alignment = TextAlignment.Center;
        name.Anchor = TextAnchor.LowerCenter;
        name.CharacterSize = 0.045f;
        name.FontSize = 32;
        name.Color = new Color(1f, 0.95f, 0.7f);

        // The bar's frame and its fill on a panel that faces the camera; the fill shrinks from the right.
        var panel = new GameObject("LifePanel");
        panel.Transform.SetParent(walker.Transform, false);
        panel.Transform.LocalPosition = new Vector3(0f, Mannequin.Height + 0.15f, 0f);
        panel.AddComponent<FaceCamera>();
        var frame = Bar(panel.Transform, "LifeFrame", new Vector2(0.5f, 0.5f), new Color(0.05f, 0.05f, 0.05f, 0.8f));
        frame.Transform.LocalScale = new Vector3(1.05f, 1.6f, 1f);
        frame.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        var life = Bar(panel.Transform, "LifeSpan", new Vector2(0f, 0.5f), new Color(0.85f, 0.12f, 0.1f));
        life.Transform.LocalPosition = new Vector3(-0.4f, 0f, 0f);
        life.Transform.LocalScale = new Vector3(0.7f, 1f, 1f);

        var runtime = ConversationSystem.Current;
        if (runtime.Database.Barks(Barks) is null) runtime.LoadDatabase(Engine.Current.Resources, ServicesDemo.DatabasePath);
        var idle = walker.AddComponent<IdleBark>();
        idle.Enabled = false;
        idle.Conversation = Barks;
        idle.MinInterval = 1.5f;
        idle.MaxInterval = 3f;
        idle.Enabled = true;
        walker.AddComponent<BarkDisplay>().Offset = new Vector3(0f, Mannequin.Height + 0.7f, 0f);
    }

    // A bar 80 by 8 pixels (0.8 by 0.08 m) held at its pivot.
    private static SpriteRenderer Bar(Transform parent, string name, Vector2 pivot, Color color)
    {
        var texture = new Texture2D(80, 8, name);
        texture.Fill(Color.White);
        texture.Apply();
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var bar = go.AddComponent<SpriteRenderer>();
        bar.Sprite = new Sprite(texture, new Vector4(0, 0, 80, 8), name, pivot);
        bar.Color = color;
        return bar;
    }
}
