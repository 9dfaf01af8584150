using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Core;

/// <summary>
/// Builds a row of box colliders on its object: the object's own box plus one added per further
/// step, each moved one step along every axis. The row starts at (pos_center_x, 0, 0): the y and
/// z centre fields are not used.
/// </summary>
public class ColliderScript : Component
{
    public float pos_center_x = -0.9040108f;
    public float pos_center_y = 0.04875159f;
    public float pos_center_z = 0f;
    public float pos_size_x = 0.3919761f;
    public float pos_size_y = 0.09750108f;
    public float pos_size_z = 0f;
    public int numberOfSteps = 20;
    public float stepSizeX = 0.1f;
    public float stepSizeY = 0.1f;
    public float stepSizeZ = 0.1f;

    protected override void Start()
    {
        for (int i = 0; i < numberOfSteps; i++)
        {
            if (i < numberOfSteps - 1) GameObject.AddComponent<BoxCollider>();
            var boxes = GetComponents<BoxCollider>();
            if (i >= boxes.Length) return;
            boxes[i].Center = new Vector3(pos_center_x + stepSizeX * i, stepSizeY * i, stepSizeZ * i);
            boxes[i].Size = new Vector3(pos_size_x, pos_size_y, pos_size_z);
        }
    }
}
