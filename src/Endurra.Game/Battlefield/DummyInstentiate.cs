/*
 * Holds the scene's templates for flying body parts and finds the right one from zombie type and
 * part key. The type first picks one of three sets, then the key picks a slot in it.
 * DismembermentLogic finds this component through the scene object "DummyInstentiate" and copies
 * what it returns.
 */
using Endurra.Platform.Objects;
using ZT = Endurra.Game.Core.AllStaticMemberVariable.ZOMBIE_TYPES;

namespace Endurra.Game.Battlefield;

/// <summary>The templates of the loose body parts that severed limbs become, one set per zombie family.</summary>
public class DummyInstentiate : Component
{
    public RagdollZombieInstantiate ragdollZombieInstantiate = new();
    public RagdollZombieGhoulInstantiate ragdollZombieGhoulInstantiate = new();
    public RagdollSupremeGhoulInstantiate ragdollSupremeGhoulInstantiate = new();

    [Serializable]
    public class RagdollSet
    {
        /// <summary>
        /// The two hand slots have no key in the lookup below; the arm logic reads them directly
        /// from the plain zombie's set.
        /// </summary>
        public GameObject? head, torso1, torso2, torso3, torso4, hips1, hips2, leftHand, rightHand;
        public GameObject? leftArmUp, leftArmDown, rightArmUp, rightArmDown, leftLegUp, leftLegDown, rightLegUp, rightLegDown;
    }

    [Serializable]
    public class RagdollZombieInstantiate : RagdollSet;

    [Serializable]
    public class RagdollZombieGhoulInstantiate : RagdollSet;

    [Serializable]
    public class RagdollSupremeGhoulInstantiate : RagdollSet;

    /// <summary>The loose-part template for a key; an unknown type or key gives the plain zombie's head.</summary>
    public GameObject? getInsteniatedObjectByKey(string zombieType, string key)
    {
        // Bosses share the plain zombie's parts. The common base class lets one key lookup serve
        // all three sets.
        RagdollSet? set = zombieType switch
        {
            ZT.TYPE_ZOMBIE_NORMAL or ZT.TYPE_ZOMBIE_BOSS => ragdollZombieInstantiate,
            ZT.TYPE_ZOMBIE_GHOUL => ragdollZombieGhoulInstantiate,
            ZT.TYPE_ZOMBIE_SUPREME_GHOUL => ragdollSupremeGhoulInstantiate,
            _ => null,
        };
        if (set == null) return ragdollZombieInstantiate.head;
        // Torso and hips need their number: "Torso3" finds a slot, while "Torso" falls through to
        // the plain head. A known key whose slot is empty returns null, not the head, and the
        // caller then leaves the mesh piece on the zombie.
        return key switch
        {
            "Head" => set.head,
            "Torso1" => set.torso1,
            "Torso2" => set.torso2,
            "Torso3" => set.torso3,
            "Torso4" => set.torso4,
            "Hips1" => set.hips1,
            "Hips2" => set.hips2,
            "LeftArmUp" => set.leftArmUp,
            "LeftArmDown" => set.leftArmDown,
            "RightArmUp" => set.rightArmUp,
            "RightArmDown" => set.rightArmDown,
            "LeftLegUp" => set.leftLegUp,
            "LeftLegDown" => set.leftLegDown,
            "RightLegUp" => set.rightLegUp,
            "RightLegDown" => set.rightLegDown,
            _ => ragdollZombieInstantiate.head,
        };
    }
}
