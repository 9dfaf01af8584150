using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>
/// A pick-up lying about: the player who walks into it hears the selector's switch sound and it
/// is gone. What it gives, if anything, is the pick-up's own.
/// </summary>
public abstract class KitPickup : Component
{
    public weaponselector? inventory;
    public GameObject? player;

    protected override void Start()
    {
        player = GameObject.Find("playerController");
        inventory = player?.GetComponent<weaponselector>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || inventory is null) return;
        Give(inventory);
        inventory.playSwithSound();
        Destroy(GameObject);
    }

    protected virtual void Give(weaponselector selector) { }
}
