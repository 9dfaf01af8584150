using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The yard south of the corridor: a path to the gate in the fence, the gate's way in and way out,
/// and "EMERGENCY_EXIT" past them, where frightened characters run.
/// </summary>
public static class SchoolYard
{
    public const float FenceZ = -40f;
    public const float GateX = SchoolBuilding.YardDoorX;
    public static readonly Vector3 Exit = new(GateX, 0f, FenceZ - 8f);

    /// <summary>
    /// Where the gate's triggers stand: the way out on the school side, so that one leaving is
    /// marked gone before anything else takes it; the way in on the street side.
    /// </summary>
    public static readonly Vector3 GateInside = new(GateX, 1f, FenceZ + 1.5f);
    public static readonly Vector3 GateOutside = new(GateX, 1f, FenceZ - 1.5f);

    public const string ExitTrigger = "SchoolExit";
    public const string EntranceTrigger = "SchoolEntrance";

    private static readonly Color Paving = new(0.66f, 0.63f, 0.58f);
    private static readonly Color Fence = new(0.3f, 0.32f, 0.3f);

    public static void Build(SchoolScene school)
    {
        var yard = SchoolBlocks.Group("Yard", new Vector3(GateX, 0f, FenceZ / 2f));
        SchoolBlocks.Block("Yard_Path", new Vector3(GateX, 0.01f, FenceZ / 2f - 4f), new Vector3(3f, 0.02f, -FenceZ + 8f), Paving, yard);
        float left = GateX - 2f, right = GateX + 2f;
        SchoolBlocks.Block("Fence_West", new Vector3(left / 2f - 5f, 1f, FenceZ), new Vector3(left + 10f, 2f, 0.1f), Fence, yard);
        SchoolBlocks.Block("Fence_East", new Vector3((right + 100f) / 2f, 1f, FenceZ), new Vector3(100f - right, 2f, 0.1f), Fence, yard);
        SchoolBlocks.Block("GatePost_West", new Vector3(left, 1.3f, FenceZ), new Vector3(0.3f, 2.6f, 0.3f), Fence, yard);
        SchoolBlocks.Block("GatePost_East", new Vector3(right, 1.3f, FenceZ), new Vector3(0.3f, 2.6f, 0.3f), Fence, yard);
        GateTrigger<TriggerNPCDisappearsFromHighSchool>(ExitTrigger, GateInside);
        GateTrigger<TriggerNPCEntersHighSchool>(EntranceTrigger, GateOutside);
        new GameObject(DragTrigger.EmergencyExit).Transform.Position = Exit;
        Tree(new Vector3(8f, 0f, -16f));
        Tree(new Vector3(34f, 0f, -22f));
        Tree(new Vector3(12f, 0f, -30f));
    }

    private static void GateTrigger<T>(string name, Vector3 at) where T : Component, new()
    {
        var gate = new GameObject(name) { Layer = LayerMask.NameToLayer("Ignore Raycast") };
        gate.Transform.Position = at;
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4f, 2f, 1f);
        gate.AddComponent<T>();
    }

    private static void Tree(Vector3 at)
    {
        SchoolBlocks.Block("TreeTrunk", at + new Vector3(0f, 1.2f, 0f), new Vector3(0.4f, 2.4f, 0.4f), new Color(0.4f, 0.28f, 0.18f));
        var crown = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        crown.Name = "TreeCrown";
        crown.Transform.Position = at + new Vector3(0f, 3.2f, 0f);
        crown.Transform.LocalScale = new Vector3(3f, 2.6f, 3f);
        crown.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("TreeCrown", new Color(0.25f, 0.45f, 0.22f));
    }
}
