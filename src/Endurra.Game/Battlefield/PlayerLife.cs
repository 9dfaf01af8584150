using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>A player's life on the battlefield, in life-bar units; zombie bites take a share of it.</summary>
public class PlayerLife : Component
{
    public float playersLife = 1f;
    public float damageHit = 0.125f;
    public int viewID;

    public int getPhoneViewID() => viewID;

    public void playerGotHit(bool playEatSound) => playersLife -= damageHit;
}
