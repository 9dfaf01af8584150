using System.Collections;
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Frontend;
using Endurra.Game.Player;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Progression;

/// <summary>The main scene's preview stage: one heroine, dressed from an outfit record, in front of the stage camera.</summary>
public class CharacterPreviewManager : Component
{
    public const string ObjectName = "CharacterPreviewManager";
    public const string PlayerTemplate = "players/Player";
    public const string PreviewCamera = "FINAL_Camera";

    public static readonly Vector3 CameraPosition = new(0f, 0.3f, 22.27f);
    private static readonly Vector3 Facing = new(0f, 90f, 0f);

    /// <summary>Where the heroine stands.</summary>
    public GameObject? spawningSpot;

    /// <summary>Raised after a preview is set up, so the scene can show the stage.</summary>
    public event Action? PreviewShown;

    protected override void Awake() =>
        GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>()?.myAccessoryAndMore.Clear();

    public GameObject? instentiatePreview(EquippedTovakTransfer record)
    {
        MainCanvasManager.Instance?.HideEverything();
        destroyAllPlayers();
        var left = CounterManager.Instance?.counterManagerCanvas?.canvasSidebarsLeft;
        left?.buttonExitPreview?.GameObject.SetActive(true);
        left?.buttonExitFreeMode?.GameObject.SetActive(true);

        var at = spawningSpot?.Transform.Position ?? Vector3.Zero;
        var template = Engine.Current.Templates.Get(PlayerTemplate);
        var heroine = template is null ? null : Instantiate(template, at, Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f));
        if (heroine is not null)
        {
            heroine.Transform.LocalEulerAngles = Facing;
            if (GetComponent<PlayerNetworkCustomization>() is null) GameObject.AddComponent<PlayerNetworkCustomization>();
            heroine.GetComponent<DarkMagicAvatar>()?.instentiateVantelleByKey(record.uniformTexture_KEY);
            GetComponent<PlayerNetworkCustomization>()!.applyCustomizationFor(heroine, record);
        }
        GameObject.Find(PreviewCamera)?.Transform.Position = CameraPosition;
        PreviewShown?.Invoke();
        return heroine;
    }

    public void destroyAllPlayers()
    {
        foreach (var player in GameObject.FindGameObjectsWithTag("Player")) Destroy(player);
    }

    public IEnumerator MyRotate(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        foreach (var player in GameObject.FindGameObjectsWithTag("Player")) player.Transform.LocalEulerAngles = Facing;
    }
}
