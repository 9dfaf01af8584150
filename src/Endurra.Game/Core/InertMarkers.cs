using System.Collections;
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Core;

// Behaviours that scenes carry but that have no effect in this edition.

public class LevelJumper : Component
{
}

public class IF_iOS : Component
{
}

public class IF_iOS_ActiveFalse : Component
{
}

/// <summary>Remembers its object's local scale at creation; nothing reads it.</summary>
public class IF_iOS_Noob : Component
{
    public Vector3 vec3;

    protected override void Awake() => vec3 = Transform.LocalScale;
}

/// <summary>A sample behaviour: three idle waits, and every child of its object removed at start.</summary>
public class _CodeSnippets : Component
{
    protected override void Start()
    {
        for (int i = 0; i < 3; i++) StartRoutine(Idle());
        foreach (var child in Transform.Children.ToArray()) Destroy(child.GameObject);
    }

    private static IEnumerator Idle()
    {
        yield return new WaitForSeconds(0.2f);
    }
}
