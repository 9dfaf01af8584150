using Endurra.Game.Player;
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>The defended fountain's life; zombies that reach it eat at it.</summary>
public class LifeSpanFontain : Component
{
    public float fontainsLife = 1f;
    public float damageHit = 0.225f;
    public Transform? lifeBar;

    public void fontainGotBeaten()
    {
        fontainsLife -= damageHit;
        synchronizedLogic();
    }

    public void synchronizedLogic()
    {
        if (fontainsLife > 0f) MotionTextManager.Instance?.instentiateTextWithMotion2D("FOUNTAIN is under attack!");
        if (lifeBar != null)
        {
            var scale = lifeBar.LocalScale;
            lifeBar.LocalScale = new System.Numerics.Vector3(MathF.Max(0f, fontainsLife), scale.Y, scale.Z);
        }
    }
}
