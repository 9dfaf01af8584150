using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Game.Tests.Save;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Player;

/// <summary>A saved game, the heroine on the mannequin's bones and a weapon carrier aimed at her.</summary>
internal sealed class CarryFixture : IDisposable
{
    public CarryFixture()
    {
        Save = new SaveOperationsHost();
        Heroine = Mannequin.Build(new MannequinOptions { Name = "Player" });
        Heroine.Tag = "Player";
        Heroine.AddComponent<ThirdPersonCharacter>();
        var managerObject = new GameObject("WeaponCarryManager");
        Manager = managerObject.AddComponent<WeaponCarryManager>();
        Manager.targetPlayer = Heroine;
        GunSpring = new GameObject("gunSpring").Transform;
        Manager.egoWeaponsWithArmsParents.gunSpring = GunSpring;
        Step();
    }

    public SaveOperationsHost Save { get; }
    public GameObject Heroine { get; }
    public WeaponCarryManager Manager { get; }
    public Transform GunSpring { get; }

    /// <summary>A world weapon as a level holds it: named by its key, a trigger child and a model child.</summary>
    public static GameObject WorldWeapon(string key)
    {
        var weapon = new GameObject(key) { Tag = WeaponCarryManager.WeaponTag };
        new GameObject("childWeapon").Transform.SetParent(weapon.Transform, false);
        var model = new GameObject("model");
        model.Transform.SetParent(weapon.Transform, false);
        new GameObject("mesh").Transform.SetParent(model.Transform, false);
        return weapon;
    }

    /// <summary>A first-person model with the generic script, put in the key's slot.</summary>
    public genericShooter EgoModel(string key)
    {
        var model = new GameObject("ARMS_" + key);
        var script = model.AddComponent<genericShooter>();
        script.KEY = key;
        Manager.egoWeaponsWithArms.Set(CarriedWeaponSlots.IndexOf(key), model);
        return script;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Save.Game.Host.Step();
    }

    public void Dispose() => Save.Dispose();
}
