using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Time;

#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

namespace Endurra.Game.Player;

/// <summary>
/// Turns one shot into the aimed hit of the aiming manager and a burst of physics rays. The rays
/// never hurt a zombie: they push bodies, send "Damage" up the hit node and leave impact effects.
/// </summary>
public class raycastfire : Component
{
    public float force = 500f;
    public float damage = 50f;
    public float range = 100f;
    public LayerMask mask = Physics.DefaultRaycastLayers;
    public int projectilecount = 1;
    public float inaccuracy = 0.1f;

    public GameObject? impactnormal;
    public GameObject? impactconcrete;
    public GameObject? impactwood;
    public GameObject? impactblood;
    public GameObject? impactwater;
    public GameObject? impactmetal;
    public GameObject? impactglass;
    public GameObject? impactmelee;
    public GameObject? impactnodecal;

    public void fire()
    {
        // A scene without an aiming manager (a test map, a menu) still fires its rays.
        AimingDynamicManager.Instance?.doImpactShooting();
        for (int i = 0; i < projectilecount; i++) firebullet();
    }

    public void firebullet()
    {
        if (!CastSpread(inaccuracy, range, force, damage, out var hit)) return;
        var node = hit.GameObject;
        var (effect, attached) = ImpactFor(node.Tag);
        if (node.CompareTag("flesh")) node.SendMessageUpwards("hitvector", hit.Point);
        PlaceEffect(effect, hit, attached);
    }

    public void fireMelee()
    {
        if (!CastSpread(0.1f, 3f, 500f, 50f, out var hit)) return;
        if (hit.GameObject.CompareTag("flesh")) PlaceEffect(impactblood, hit, false);
        else PlaceEffect(impactmelee, hit, true);
    }

    /// <summary>The effect of a tag and whether it sticks to the hit node; the first match of the table wins.</summary>
    public (GameObject? Effect, bool Attached) ImpactFor(string tag) => tag switch
    {
        "Untagged" => (impactnormal, true),
        "concrete" => (impactconcrete, true),
        "nodecal" => (impactnodecal, true),
        "metal" => (impactmetal, true),
        "wood" => (impactwood, true),
        "water" => (impactwater, true),
        "glass" => (impactglass, true),
        "flesh" => (impactblood, false),
        _ => (null, false),
    };

    // One spread ray; a hit is pushed along the unspread forward and told its damage.
    private bool CastSpread(float spread, float length, float push, float hurt, out RaycastHit hit)
    {
        var t = Transform;
        float a = GameRandom.Range(-spread, spread);
        float b = GameRandom.Range(-spread, spread);
        var direction = t.Forward + t.Up * a + t.Right * b;
        direction = direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(direction);
        if (!Physics.Raycast(t.Position, direction, out hit, length, mask)) return false;
        hit.Rigidbody?.AddForceAtPosition(t.Forward * push, hit.Point);
        hit.GameObject.SendMessageUpwards("Damage", Boxed(hurt));
        return true;
    }

    // The damage of a shot rarely changes, so its boxed copy is kept instead of made per ray.
    private object? _boxedDamage;

    private object Boxed(float value)
    {
        if (_boxedDamage is not float last || last != value) _boxedDamage = value;
        return _boxedDamage;
    }

    private static void PlaceEffect(GameObject? effect, RaycastHit hit, bool attached)
    {
        if (effect is null) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GameRandom.Range(-90, 90) * MathF.PI / 180f);
        var rotation = MathUtil.FromToRotation(Vector3.UnitY, hit.Normal) * turn;
        var made = Instantiate(effect, hit.Point, rotation);
        if (attached) made.Transform.SetParent(hit.Transform, true);
    }
}
