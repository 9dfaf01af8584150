using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Navigation;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// Walks its object over the walkable area toward a destination: finds the path, speeds up, turns,
/// slows down to stop at the stopping distance, and keeps out of other agents' way.
/// </summary>
public sealed class NavMeshAgent : Component
{
    public float Speed = 3.5f;

    /// <summary>Degrees per second the agent turns its object toward where it walks.</summary>
    public float AngularSpeed = 120f;

    public float Acceleration = 8f;
    public float StoppingDistance;

    /// <summary>Slow down before the destination rather than overshoot it.</summary>
    public bool AutoBraking = true;

    public float Radius = 0.5f;
    public float Height = 2f;

    /// <summary>How far above the ground the object sits.</summary>
    public float BaseOffset;

    /// <summary>Lower numbers matter more: the other agent gives way.</summary>
    public int AvoidancePriority = 50;

    /// <summary>Whether the agent moves the object's position (off: only <see cref="NextPosition"/> moves).</summary>
    public bool UpdatePosition = true;

    /// <summary>Whether the agent turns the object toward its walking direction.</summary>
    public bool UpdateRotation = true;

    // Runtime state; a copy plans its own path.
    private NavigationSystem? _system;
    private NavMeshPath _path = new();
    private int _corner;
    private Vector3 _destination;
    [NotCopied] private bool _pathPending;
    private bool _isStopped;
    private Vector3 _position;
    private Vector3 _velocity;
    private Vector3 _desired;
    private Vector3 _planned;
    [NotCopied] private int _node = -1;
    [NotCopied] private int _writtenVersion = -1;
    [NotCopied] private bool _justEnabled;

    /// <summary>How far an agent switched on off the walkable area looks for ground to step out to.</summary>
    public const float EnableReach = 3f;
    private float _remaining;

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>Stops walking (braking) while keeping the path; clearing it walks on.</summary>
    public bool IsStopped
    {
        get => _isStopped;
        set => _isStopped = value;
    }

    /// <summary>A destination was given and its path is found at the next navigation update.</summary>
    public bool PathPending => _pathPending;

    public bool HasPath => _path.Status != NavMeshPathStatus.PathInvalid && _path.CornerList.Count > 0;

    public NavMeshPathStatus PathStatus => _path.Status;

    public NavMeshPath Path => _path;

    /// <summary>The distance left along the path (0 without a path).</summary>
    public float RemainingDistance => _remaining;

    /// <summary>The velocity the agent wants: toward the next corner, slowing down at the end.</summary>
    public Vector3 DesiredVelocity => _desired;

    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>The agent's place on the walkable area (the object follows it when <see cref="UpdatePosition"/> is on).</summary>
    public Vector3 NextPosition
    {
        get => _position;
        set => _position = value;
    }

    /// <summary>The corner the agent walks toward.</summary>
    public Vector3 SteeringTarget => HasPath ? _path.CornerList[Math.Min(_corner, _path.CornerList.Count - 1)] : _position;

    public bool IsOnNavMesh => _node >= 0;

    /// <summary>Sets the destination; the path is found before this frame's movement.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (_system is null || !IsActiveAndEnabled) return false;
        _destination = target;
        _pathPending = true;
        return true;
    }

    public void ResetPath()
    {
        _path.ClearCorners();
        _pathPending = false;
        _remaining = 0f;
        _desired = Vector3.Zero;
    }

    /// <summary>Puts the agent (and its object) at a place on the walkable area at once.</summary>
    public bool Warp(Vector3 position)
    {
        if (_system is null || !_system.EnsureBaked()) return false;
        var grid = _system.Grid!;
        int node = grid.NodeAt(position);
        if (node < 0) node = grid.NearestNode(position, 2f);
        if (node < 0) return false;
        _node = node;
        _position = position with { Y = grid.Heights[node] };
        _velocity = Vector3.Zero;
        ResetPath();
        WriteTransform();
        return true;
    }

    /// <summary>Finds a path from the agent to a target without walking it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath path) => NavMesh.CalculatePath(_position, target, NavMesh.AllAreas, path);

    /// <summary>Moves the agent by an offset, staying on the walkable area.</summary>
    public void Move(Vector3 offset)
    {
        MoveTo(_position + offset);
        WriteTransform();
    }

    protected override void OnEnable()
    {
        _system = GameObject.Engine.Systems.Get<NavigationSystem>();
        _system.Add(this);
        _position = Transform.Position - Vector3.UnitY * BaseOffset;
        _node = -1;
        _justEnabled = true;
        _writtenVersion = Transform.Version;
    }

    protected override void OnDisable()
    {
        _system?.Remove(this);
        _system = null;
        _node = -1;
        _velocity = Vector3.Zero;
        ResetPath();
    }

    // The navigation update: plan, avoid, move, separate, write back.
    internal Vector3 PlannedVelocity
    {
        get => _planned;
        set => _planned = value;
    }

    internal void OnAreaChanged()
    {
        _node = -1;
        if (HasPath || _pathPending) _pathPending = true;
    }

    /// <summary>Finds the node the agent stands on (following its object when something else moved it).</summary>
    internal void Locate()
    {
        bool justEnabled = _justEnabled;
        _justEnabled = false;
        if (UpdatePosition && Transform.Version != _writtenVersion) _position = Transform.Position - Vector3.UnitY * BaseOffset;
        var grid = _system!.Grid!;
        if (_node < 0 || !grid.IsNode(_node) || grid.CellAt(_position) != grid.NodeCoordinates(_node))
            _node = justEnabled ? grid.NodeUnder(_position) : grid.NodeAt(_position);
        if (_node >= 0) return;
        // Switched on off the area (a character getting up from a seat amid the desks), it steps
        // out to the nearest ground it can reach, never up onto a high surface beside it.
        _node = justEnabled
            ? grid.NearestNode(_position, MathF.Max(EnableReach, grid.CellSize * 2f), maxRise: grid.StepHeight)
            : grid.NearestNode(_position, grid.CellSize * 2f);
        if (_node >= 0) _position = SnapInto(grid, _node, _position);
    }

    internal bool NeedsPath => _pathPending && _node >= 0;

    /// <summary>Finds the path to the destination; touches nothing but this agent and the grid.</summary>
    internal void FindPath(NavPathfinder finder)
    {
        finder.FindPath(_position, _destination, _path);
        _corner = 1;
        _pathPending = false;
    }

    internal void Steer(float dt)
    {
        _desired = Vector3.Zero;
        if (HasPath && _node >= 0)
        {
            var corners = _path.CornerList;
            float reachedWithin = MathF.Max(0.05f, Speed * dt);
            while (_corner < corners.Count - 1 && Flat(corners[_corner] - _position).Length() <= reachedWithin) _corner++;
            _remaining = Remaining();
            if (_corner >= corners.Count) _corner = corners.Count - 1;
            var toCorner = Flat(corners[_corner] - _position);
            float speed = Speed;
            bool lastLeg = _corner == corners.Count - 1;
            if (_remaining <= StoppingDistance) speed = 0f;
            else if (AutoBraking && lastLeg) speed = MathF.Min(speed, MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * (_remaining - StoppingDistance)));
            _desired = MathUtil.NormalizedOrZero(toCorner) * speed;
        }

        var target = _isStopped ? Vector3.Zero : _desired;
        float current = _velocity.Length();
        float wanted = target.Length();
        float next = MathUtil.MoveTowards(current, wanted, MathF.Max(Acceleration, 0f) * dt);
        var direction = wanted > 1e-5f ? target / wanted : current > 1e-5f ? _velocity / current : Vector3.Zero;
        _velocity = direction * next;
        _planned = _velocity;
    }

    internal void Advance(float dt)
    {
        if (_node < 0 || _system?.Grid is null) return;
        _velocity = _planned;
        var step = _velocity * dt;
        if (HasPath && !_isStopped && _corner == _path.CornerList.Count - 1)
        {
            // Never walk past the end of the path (or into the stopping distance).
            float left = MathF.Max(_remaining - StoppingDistance, 0f);
            float length = step.Length();
            if (length > left)
            {
                step = length > 1e-6f ? step * (left / length) : Vector3.Zero;
                if (left <= 1e-4f) _velocity = Vector3.Zero;
            }
        }
        MoveTo(_position + step);
    }

    internal void Nudge(Vector3 offset) => MoveTo(_position + offset);

    internal void Finish()
    {
        if (_node < 0) return;
        if (HasPath) _remaining = Remaining();
        WriteTransform();
        if (!UpdateRotation) return;
        var heading = Flat(_velocity);
        if (heading.LengthSquared() <= 1e-4f) return;
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, MathUtil.LookRotation(heading), AngularSpeed * Time.DeltaTime);
        _writtenVersion = Transform.Version;
    }

    private void MoveTo(Vector3 target)
    {
        var system = _system;
        if (system?.Grid is null || _node < 0) return;
        var grid = system.Grid;
        var finder = system.Finder!;
        int reached = finder.TraceLine(_position, _node, target);
        if (reached < 0)
        {
            // Slide along the edge: keep whichever part of the move stays on the area.
            var alongX = _position with { X = target.X };
            var alongZ = _position with { Z = target.Z };
            reached = finder.TraceLine(_position, _node, alongX);
            if (reached >= 0) target = alongX;
            else
            {
                reached = finder.TraceLine(_position, _node, alongZ);
                if (reached >= 0) target = alongZ;
            }
        }
        if (reached < 0) return;
        _node = reached;
        _position = target with { Y = grid.Heights[reached] };
    }

    private float Remaining()
    {
        var corners = _path.CornerList;
        if (corners.Count == 0) return 0f;
        int corner = Math.Min(_corner, corners.Count - 1);
        float remaining = Flat(corners[corner] - _position).Length();
        for (int i = corner + 1; i < corners.Count; i++) remaining += Vector3.Distance(corners[i - 1], corners[i]);
        return remaining < 1e-3f ? 0f : remaining;
    }

    private void WriteTransform()
    {
        if (!UpdatePosition) return;
        Transform.Position = _position + Vector3.UnitY * BaseOffset;
        _writtenVersion = Transform.Version;
    }

    private static Vector3 SnapInto(NavGrid grid, int node, Vector3 position)
    {
        var center = grid.NodePosition(node);
        float half = grid.CellSize * 0.49f;
        return new Vector3(Math.Clamp(position.X, center.X - half, center.X + half), center.Y, Math.Clamp(position.Z, center.Z - half, center.Z + half));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
