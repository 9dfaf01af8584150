/*
 * Rolls what a currency pick-up is worth and pays it to the local player's save. Start draws the
 * amounts and launches CollectLater; a touch and that timer both lead to logicOnTriggerEnter,
 * which applies the pet bonus, shows the text, pays and destroys the whole object. The random
 * draws reseed the shared GameRandom, so the order of seeding and drawing in Start decides the
 * amounts.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;
using static Endurra.Game.Core.AllStaticMemberVariable;

namespace Endurra.Game.Battlefield;

/// <summary>
/// A currency pick-up; the trigger object's name says which currency it pays. The local player
/// collects it by touch, or it collects itself after 4 to 9 seconds.
/// </summary>
public class TriggerPickUpRessources : Component
{
    /// <summary>
    /// Start rolls all four amounts, but only the one matching the object's name is paid.
    /// </summary>
    public int goldAmount;
    public int platinAmount;
    public int rubyAmount;
    public int blackGoldAmount;

    /// <summary>The local player's object, which an uncollected pick-up pays out to in the end.</summary>
    public static Func<GameObject?> localPlayer = () => GameObject.FindWithTag("Player");

    protected override void Start()
    {
        var p = Transform.Position;
        // The position is mixed in so that pick-ups dropped in the same millisecond at different
        // places usually get different seeds. The casts drop fractions, so places within the same
        // whole units share one.
        int s = WallClock.Millisecond + (int)p.X + (int)p.Y + (int)p.Z;
        GameRandom.InitState(s);
        float r = GameRandom.Range(10f, 200f);
        var root = Transform.Root;
        // The model turns by its root, the same object that is destroyed after collection.
        if (Name == "GoldbarItem") Turn(root, r);
        else if (Name is "PlatinItem" or "RubyItem") Turn(root, -r);

        GameRandom.InitState(s + 123);
        goldAmount = GameRandom.Range(getMinimumGoldValue(), getMaximumGoldValue());
        GameRandom.InitState(s + 456);
        platinAmount = GameRandom.Range(getMinimumPlatinValue(), getMaximumPlatinValue());
        // Derived from the platin roll, rounded down: 7 gives 3.
        rubyAmount = platinAmount / 2;
        // The draw stops below its upper bound and 1 is added: bounds 0 and 3 draw 0 to 2 and pay
        // 1 to 3.
        blackGoldAmount = GameRandom.Range(getMinimumBlackGoldValue(), getMaxBlackGoldValue()) + 1;
        StartRoutine(CollectLater(getRandomValueFromTo(4, 10)));
    }

    protected override void OnTriggerEnter(Collider other) => logicOnTriggerEnter(other.GameObject);

    private IEnumerator CollectLater(int seconds)
    {
        yield return new WaitForSeconds(seconds);
        // With no local player at that moment nothing is paid, and the pick-up stays until it is
        // touched.
        if (localPlayer() is { } player) logicOnTriggerEnter(player);
    }

    public void logicOnTriggerEnter(GameObject other)
    {
        // The trigger also fires for other colliders, such as zombies, so anything not tagged
        // Player is ignored.
        if (!other.CompareTag("Player")) return;
        var save = SaveGameManager.Instance;
        // Works on copies, so the bonus doesn't alter the rolled fields.
        long gold = goldAmount, platin = platinAmount, ruby = rubyAmount, black = blackGoldAmount;
        string pet = save?.getSelectedPet() ?? "";
        if (save != null && pet is "POOR_DOG" or "CASH_COW")
        {
            // Used as a plain multiplier despite the name: 1.25 turns 10 into 12, the fraction
            // being dropped.
            float f = save.getExtraGoldPlatinAmethystInPercent();
            gold = (long)(gold * f);
            platin = (long)(platin * f);
            ruby = (long)(ruby * f);
        }
        else if (save != null && pet == "TOUGH_CHICKEN") black = (long)(black * save.getExtraBLACKGold());

        (long amount, string shown, MotionTextManager.DoColor colour, Action<long>? pay) = Name switch
        {
            "GoldbarItem" => (gold, " Gold", MotionTextManager.DoColor.Yellow, save == null ? null : save.addGold),
            "RubyItem" => (ruby, " Amethyst", MotionTextManager.DoColor.Ruby, save == null ? null : save.addRuby),
            "PlatinItem" => (platin, " Jade", MotionTextManager.DoColor.Green, save == null ? null : save.addPlatin),
            "BlackItem" => (black, " Black Gold", MotionTextManager.DoColor.DarkBlue, save == null ? null : save.addBlackGold),
            _ => (0L, "", MotionTextManager.DoColor.Grey, (Action<long>?)null),
        };
        // An object name outside the four leaves the empty text, so nothing is paid and the object
        // remains.
        if (shown.Length == 0) return;
        MotionTextManager.Instance?.instentiateText3dNormalNoRandom("+Picked up " + amount.ToString("n0", CultureInfo.CurrentCulture) + shown, Transform, colour);
        // Without a save there is nothing to call; the text, the sound and the removal still
        // happen.
        pay?.Invoke(amount);
        AudioManager.Instance?.playPickUpObject();
        Destroy(Transform.Root.GameObject);
    }

    /// <summary>
    /// The new turn stands on the left of the product, so it goes round the world's up axis and
    /// keeps any tilt the root had.
    /// </summary>
    private static void Turn(Transform root, float degrees) =>
        root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * root.Rotation;
}
