#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>A grenade lying about: the player who walks into it carries one more.</summary>
public class grenadepickup : Component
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
        inventory.grenade++;
        inventory.playSwithSound();
        Destroy(GameObject);
    }
}
