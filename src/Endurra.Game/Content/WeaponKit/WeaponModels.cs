/*
 * Assembles a first-person weapon from one row of the kit table. Build makes an inactive model,
 * takes its proportions from Shape, adds the boxes through Part, and gives the muzzle either a
 * flash from Star or a fire jet from FlameJet. It then adds the script named by the row through
 * AddScript and fills the fields common to weapon scripts. FitScript runs last, because it adds
 * what a particular script needs and, for some, moves the muzzle and magazine out of the common
 * fields into the script's own. The row's model name decides the look and its script name the
 * behaviour, independently of each other.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Animation = Endurra.Platform.Animation.Animation;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Content;

/// <summary>
/// The first-person weapon models "ARMS_" + key, built of primitives: a body, a barrel, a grip, a
/// magazine, the muzzle flash and the case exit, with the script the kit table names on it.
/// </summary>
public static class WeaponModels
{
    private static readonly Color Steel = new(0.22f, 0.23f, 0.26f);
    private static readonly Color Wood = new(0.45f, 0.27f, 0.14f);
    private static readonly Color Olive = new(0.3f, 0.34f, 0.22f);
    /// <summary>
    /// Serves as both base and emission colour of the flash parts.
    /// </summary>
    private static readonly Color Flash = new(1f, 0.8f, 0.3f);

    /// <summary>
    /// Resting place relative to the mount: to the right, a little low and in front.
    /// </summary>
    public static readonly Vector3 NormalPosition = new(0.2f, -0.17f, 0.55f);
    /// <summary>
    /// X is 0 here, so aiming brings the weapon to the middle of the view.
    /// </summary>
    public static readonly Vector3 AimPosition = new(0f, -0.1f, 0.45f);

    /// <summary>A model under <paramref name="mount"/> (none for a template), hidden until the selector shows it.</summary>
    public static WeaponFrame Build(WeaponKitRow row, Transform? mount, GameObject shellTemplate)
    {
        // WeaponRangeControls cuts the "ARMS_" prefix off this name to show the weapon's key, so
        // the two must change together.
        var model = new GameObject("ARMS_" + row.KEY);
        // Switched off before any part or script is added, so the model is complete by the time a
        // selector activates it.
        model.SetActive(false);
        model.Transform.SetParent(mount, false);
        model.Transform.LocalPosition = NormalPosition;
        var shape = Shape(row.model);
        Part(model, "body", shape.Body, shape.BodySize, shape.BodyColor);
        // Half the barrel plus half the body puts the barrel's rear end against the body's front.
        // For the default shape that is 0.03 + 0.08 = 0.11, so the barrel runs from 0.08 to 0.14.
        Part(model, "barrel", new Vector3(0f, 0.02f, shape.BarrelLength * 0.5f + shape.BodySize.Z * 0.5f), new Vector3(shape.Bore, shape.Bore, shape.BarrelLength), Steel);
        // The second barrel is shifted by 1.1 bores, which leaves a gap of a tenth of a bore
        // between the two.
        if (shape.Twin) Part(model, "barrel2", new Vector3(shape.Bore * 1.1f, 0.02f, shape.BarrelLength * 0.5f + shape.BodySize.Z * 0.5f), new Vector3(shape.Bore, shape.Bore, shape.BarrelLength), Steel);
        Part(model, "grip", new Vector3(0f, -0.09f, -shape.BodySize.Z * 0.3f), new Vector3(0.04f, 0.12f, 0.05f), Wood);
        // Kept in a variable because the script gets it as clipShell below, and the molotov and
        // remoter scripts turn it into the thing held in the hand.
        var magazine = Part(model, "magazine", new Vector3(0f, -0.08f, 0.02f), new Vector3(0.035f, 0.1f, 0.05f), Steel);
        // Sits 0.04 beyond the barrel's front end: for the default shape, 0.06 + 0.08 + 0.04 =
        // 0.18 against a barrel that ends at 0.14.
        var muzzle = Part(model, "muzzle", new Vector3(0f, 0.02f, shape.BarrelLength + shape.BodySize.Z * 0.5f + 0.04f), new Vector3(0.09f, 0.09f, 0.02f), Flash);
        // Part makes a new material for each box, so this glow does not spread to other parts.
        muzzle.GetComponent<MeshRenderer>()!.SharedMaterial.EmissionColor = Flash;
        if (row.model == "flamethrower") FlameJet(muzzle);
        else Star(muzzle);
        // Hidden until fired; the star or jet is attached to it or its children, so it is hidden
        // with it.
        muzzle.SetActive(false);
        // The crossbow's prod: a thin bow across the front of the stock.
        if (row.model == "crossbow") Part(model, "prod", new Vector3(0f, 0.02f, shape.BodySize.Z * 0.5f + 0.03f), new Vector3(0.42f, 0.02f, 0.025f), Steel);
        if (shape.Twin)
        {
            // Shifted by the same 1.1 bores as the second barrel, to stay in front of it.
            // FitScript finds this part by the name "muzzle2".
            var second = Part(model, "muzzle2", muzzle.Transform.LocalPosition + new Vector3(shape.Bore * 1.1f, 0f, 0f), muzzle.Transform.LocalScale, Flash);
            second.GetComponent<MeshRenderer>()!.SharedMaterial.EmissionColor = Flash;
            Star(second);
            second.SetActive(false);
        }
        // An empty marker to the right of and above the body's centre; the script takes its
        // transform as the place where cases leave.
        var shellPos = new GameObject("shellPos");
        shellPos.Transform.SetParent(model.Transform, false);
        shellPos.Transform.LocalPosition = new Vector3(0.04f, 0.05f, 0f);

        var clips = model.AddComponent<Animation>();
        clips.PlayAutomatically = false;
        var voice = model.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        // Shots get a source of their own, apart from the one on the model, so the script can
        // handle the two separately.
        var fireVoice = new GameObject("fireAudioSource").AddComponent<AudioSource>();
        fireVoice.PlayOnAwake = false;
        fireVoice.Transform.SetParent(model.Transform, false);

        var script = AddScript(model, row.script);
        script.normalposition = NormalPosition;
        script.aimposition = AimPosition;
        // Works out to (0.2, -0.47, 0.35): lower and closer than the resting place, so the weapon
        // drops out of view.
        script.retractPos = NormalPosition + new Vector3(0f, -0.3f, -0.2f);
        script.myAudioSource = voice;
        script.fireAudioSource = fireVoice;
        script.fireSound = GeneratedSounds.WeaponFire(row.KEY);
        script.readySound = SoundSynth.Click(1.4f);
        script.reloadSound = SoundSynth.Click(0.8f);
        script.emptySound = SoundSynth.Click(2f);
        // The fire and reload clips take their times from the row, while the ready and hide clips
        // are the same for every weapon.
        script.fireAnim = new AnimationClip("fire", row.fireTime);
        script.fireAnimSpeed = 1f;
        script.reloadAnim = new AnimationClip("reload", row.reloadTime);
        script.readyAnim = new AnimationClip("ready", 0.35f);
        script.hideAnim = new AnimationClip("hide", 0.15f);
        script.recoil = row.recoil;
        script.projectilecount = row.projectilecount;
        script.spreadNormal = row.spreadNormal;
        script.spreadAim = row.spreadAim;
        // Starts at the unaimed spread, the same value as spreadNormal.
        script.inaccuracy = row.spreadNormal;
        script.range = row.range;
        script.shell = shellTemplate;
        script.shellPos = shellPos.Transform;
        script.shellejectdelay = 0.05f;
        // The muzzle and magazine must be assigned before FitScript, which reads these two fields
        // and clears them for some scripts.
        script.muzzle = muzzle;
        script.clipShell = magazine;
        FitScript(script, row);
        return script;
    }

    /// <summary>Puts the weapon script of that name on a model; an unknown name gets the generic one.</summary>
    public static WeaponFrame AddScript(GameObject model, string name) => name switch
    {
        "revolver" => model.AddComponent<revolver>(),
        "shotgun" => model.AddComponent<shotgun>(),
        "sniper" => model.AddComponent<sniper>(),
        "Thumper" => model.AddComponent<Thumper>(),
        "minigun" => model.AddComponent<minigun>(),
        "pulser" => model.AddComponent<pulser>(),
        "blaster" => model.AddComponent<blaster>(),
        "shield" => model.AddComponent<shield>(),
        "machinegun" => model.AddComponent<machinegun>(),
        "akimboShooter" => model.AddComponent<akimboShooter>(),
        "slugger" => model.AddComponent<slugger>(),
        "bow" => model.AddComponent<bow>(),
        "crossbow" => model.AddComponent<crossbow>(),
        "flamethrower" => model.AddComponent<flamethrower>(),
        "RPG" => model.AddComponent<RPG>(),
        "molotov" => model.AddComponent<molotov>(),
        "remoter" => model.AddComponent<remoter>(),
        _ => model.AddComponent<genericShooter>(),
    };

    // The clips and parts only the cartridge and bolt scripts use.
    private static void FitScript(WeaponFrame script, WeaponKitRow row)
    {
        // Chooses by the type of the script that was added, not by the row's text. A script that
        // matches no case keeps the common setup and only receives its KEY.
        switch (script)
        {
            case revolver r:
                r.toreloadAnim = new AnimationClip("toreload", 0.4f);
                r.reloadlastAnim = new AnimationClip("reloadlast", 0.3f);
                // All six fields share one clip object that lasts a sixth of the reload: a
                // reloadTime of 3 gives 0.5 per round.
                r.reloadB1Anim = r.reloadB2Anim = r.reloadB3Anim = r.reloadB4Anim = r.reloadB5Anim = r.reloadB6Anim =
                    new AnimationClip("reloadB", row.reloadTime / 6f);
                r.reloadonceSound = SoundSynth.Click(1.1f);
                break;
            case shotgun s:
                s.toreloadAnim = new AnimationClip("toreload", 0.25f);
                // Uses the whole reloadTime for this one clip, unlike the revolver, which divides
                // it by six.
                s.reloadonceAnim = new AnimationClip("reloadonce", row.reloadTime);
                s.reloadlastAnim = new AnimationClip("reloadlast", 0.3f);
                s.pumpAnim = new AnimationClip("pump", 0.3f);
                s.pumpSound = SoundSynth.Click(0.6f);
                s.reloadonceSound = SoundSynth.Click(1.1f);
                break;
            case sniper n:
                n.ejectshellAnim = new AnimationClip("bolt", 0.45f);
                break;
            case Thumper t:
                // One flash per barrel: the right one for the shot that empties the clip.
                t.muzzleLeft = t.muzzle;
                // Only twin-barrelled shapes have a "muzzle2"; on other models both sides use the
                // single muzzle.
                t.muzzleRight = t.Transform.Find("muzzle2")?.GameObject ?? t.muzzle;
                // Cleared only after both sides have been filled from it, since the Thumper uses
                // its left and right flashes instead.
                t.muzzle = null;
                t.clipShell = null;
                // Shorter than the full reload: a reloadTime of 2 gives 1.2 here.
                t.reload2Anim = new AnimationClip("reload2", row.reloadTime * 0.6f);
                t.reload2Sound = SoundSynth.Click(0.9f);
                break;
            case blaster b:
                b.pumpAnim = new AnimationClip("pump", 0.3f);
                b.pumpSound = SoundSynth.Click(0.6f);
                break;
            case molotov m:
                FitMolotov(m);
                break;
            case remoter b:
                // The magazine box becomes the bomb in the hand, so it is copied before clipShell
                // is cleared.
                b.handbomb = b.clipShell;
                b.clipShell = null;
                b.bombprefab = ThrownTemplates.Bomb();
                // Only the muzzle's position is wanted, as the spot for the bomb. It must be read
                // before the next line clears the muzzle.
                b.bombposition = b.muzzle?.Transform;
                b.muzzle = null;
                b.placeAnim = new AnimationClip("place", 0.5f);
                b.placeSound = SoundSynth.Click(0.7f);
                break;
            case pulser p:
                // Only the exact text "rocket" gives a rocket; every other value gives an arrow.
                p.projectile = row.projectile == "rocket" ? KitTemplates.Rocket() : KitTemplates.Arrow();
                p.projectilePos = p.muzzle?.Transform;
                break;
        }
        script.KEY = row.KEY;
    }

    // The bottle in the hand takes the magazine's place; the lighter's flame and the rag's burn at the muzzle.
    private static void FitMolotov(molotov m)
    {
        // Copied before clipShell is cleared, or the hand would be left empty.
        m.handmolotov = m.clipShell;
        m.clipShell = null;
        m.projectile = ThrownTemplates.Bottle();
        m.idleAnim = new AnimationClip("idle", 1.5f, Platform.Animation.WrapMode.Loop);
        m.emptyAnim = new AnimationClip("empty", 0.3f);
        // Both fields point at the same muzzle object, so switching one on or off does the same to
        // the other. They are set before muzzle is cleared.
        m.lighterparticles = m.muzzle;
        m.bottleparticles = m.muzzle;
        m.muzzle = null;
        // A thrown bottle leaves no spent case, so the shell template given by Build is removed.
        m.shell = null;
    }

    // A flash of eight points with a white-hot core, rather than a flat square.
    private static void Star(GameObject muzzle)
    {
        // A second square of the muzzle's own size, turned 45 degrees about Z, adds its four
        // corners to the first four. It is a child of the muzzle and so appears and hides with it.
        var turned = Part(muzzle, "flash2", Vector3.Zero, Vector3.One, Flash);
        turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        turned.GetComponent<MeshRenderer>()!.SharedMaterial.EmissionColor = Flash;
        // Sizes are fractions of the muzzle: the core is 0.45 as wide but 1.2 times as deep and
        // set back by 0.2, so it sticks out on the shooter's side and is not hidden inside the
        // flash.
        var core = Part(muzzle, "core", new Vector3(0f, 0f, -0.2f), new Vector3(0.45f, 0.45f, 1.2f), new Color(1f, 0.97f, 0.85f));
        core.GetComponent<MeshRenderer>()!.SharedMaterial.EmissionColor = new Color(1f, 0.97f, 0.85f);
    }

    // The flame gun's muzzle is a jet of fire rather than a flash.
    private static void FlameJet(GameObject muzzle)
    {
        // Only the box's renderer is turned off; the object must stay usable, since the jet's
        // emitter sits on it.
        muzzle.GetComponent<MeshRenderer>()!.Enabled = false;
        var jet = muzzle.AddComponent<ParticleEmitter>();
        jet.RateOverTime = 400f;
        jet.StartLifetime = 0.35f;
        jet.StartSpeed = 9f;
        jet.StartSize = 0.12f;
        jet.EndSizeFactor = 4f;
        jet.StartColor = new Color(1f, 0.75f, 0.2f);
        jet.EndColor = new Color(0.8f, 0.15f, 0.05f, 0f);
        jet.GravityModifier = -0.2f;
        // Points along the barrel, which runs along Z.
        jet.ShapeDirection = Vector3.UnitZ;
        jet.ShapeAngle = 8f;
        // Well above need: 400 a second living 0.35 gives about 140 at once, so the cap does not
        // thin the jet.
        jet.MaxParticles = 400;
    }

    /// <summary>
    /// Adds one coloured box as a child, with position and size in the parent's local space; under
    /// a scaled parent such as the muzzle they are therefore fractions of its size. Returns the box
    /// so the caller can add a glow or hide it.
    /// </summary>
    private static GameObject Part(GameObject model, string name, Vector3 position, Vector3 size, Color color)
    {
        // No collider: the first-person model must not stop its own rays.
        var part = new GameObject(name);
        part.AddComponent<MeshRenderer>().Mesh = PrimitiveType.Cube;
        part.Transform.SetParent(model.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        part.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, color);
        return part;
    }

    /// <summary>
    /// The measurements Build works from: the body's centre, size and colour, the barrel's length
    /// and thickness, and whether there is a second barrel with its own muzzle.
    /// </summary>
    private readonly record struct ModelShape(Vector3 Body, Vector3 BodySize, Color BodyColor, float BarrelLength, float Bore, bool Twin);

    /// <summary>
    /// Gives the proportions for a model name. A name not listed, "pistol" among them, gets the
    /// short steel shape at the end, so a misspelt name still builds a weapon.
    /// </summary>
    private static ModelShape Shape(string model) => model switch
    {
        "revolver" => new(Vector3.Zero, new(0.06f, 0.07f, 0.09f), Steel, 0.16f, 0.025f, false),
        "shotgun" => new(Vector3.Zero, new(0.06f, 0.07f, 0.3f), Wood, 0.4f, 0.035f, false),
        "doublebarrel" => new(Vector3.Zero, new(0.08f, 0.07f, 0.28f), Wood, 0.42f, 0.035f, true),
        "rifle" => new(Vector3.Zero, new(0.06f, 0.08f, 0.35f), Olive, 0.3f, 0.025f, false),
        "sniper" => new(Vector3.Zero, new(0.05f, 0.07f, 0.45f), Olive, 0.5f, 0.022f, false),
        "bow" => new(Vector3.Zero, new(0.02f, 0.5f, 0.03f), Wood, 0.05f, 0.01f, false),
        "crossbow" => new(Vector3.Zero, new(0.05f, 0.05f, 0.32f), Wood, 0.1f, 0.02f, false),
        "flamethrower" => new(Vector3.Zero, new(0.12f, 0.12f, 0.35f), new Color(0.6f, 0.15f, 0.1f), 0.25f, 0.05f, false),
        "rocketlauncher" => new(Vector3.Zero, new(0.12f, 0.12f, 0.5f), Olive, 0.3f, 0.11f, false),
        _ => new(Vector3.Zero, new(0.05f, 0.07f, 0.16f), Steel, 0.06f, 0.025f, false),
    };
}
