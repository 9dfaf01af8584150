using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

public partial class AI
{
    /// <summary>Hides the handcuffs the attachment set-up hung on; the last one found is kept.</summary>
    public void hideHandcuffsInit()
    {
        foreach (var prop in NpcTree.Named(Transform, "handcuffs(Clone)", "Handcuffs").ToList())
        {
            prop.GameObject.SetActive(false);
            aisHandcuffs = prop.GameObject;
        }
    }

    /// <summary>Hides the leg tapes: the first becomes the left one, every later one the right one.</summary>
    public void hideLegCuffsInit()
    {
        foreach (var prop in NpcTree.Named(Transform, "duckTape(Clone)", "HandcuffsLegRight", "HandcuffsLegLeft").ToList())
        {
            prop.GameObject.SetActive(false);
            if (aisDuckTapeLeft is null) aisDuckTapeLeft = prop.GameObject;
            else aisDuckTapeRight = prop.GameObject;
        }
    }

    public void showHandcuffs() => Show(aisHandcuffs, true);

    public void hideHandcuffs() => Show(aisHandcuffs, false);

    /// <summary>Cuffs that cut in: moved and shrunk for good.</summary>
    public void makeHandcuffsTighter()
    {
        if (aisHandcuffs is null || !aisHandcuffs) return;
        aisHandcuffs.Transform.LocalPosition = new Vector3(0.0722f, 0.0082f, 0.0181f);
        aisHandcuffs.Transform.LocalScale = new Vector3(0.033f, 0.03f, 0.03000027f);
    }

    public void showHDuckTape()
    {
        Show(aisDuckTapeLeft, true);
        Show(aisDuckTapeRight, true);
    }

    public void hideDuckTape()
    {
        Show(aisDuckTapeLeft, false);
        Show(aisDuckTapeRight, false);
    }

    private static void Show(GameObject? prop, bool value)
    {
        if (prop is not null && prop) prop.SetActive(value);
    }
}
