using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>
/// The heroine's body as the HUD sees it: the pose flags it reads and sets, and the capsule and
/// carry operations it calls. The body's movement and animation grow on this class.
/// </summary>
public class ThirdPersonCharacter : Component
{
    public bool m_ShoppingCart;
    public bool m_SitPose1;
    public bool m_SitPose2;
    public bool m_SitPose3;
    public bool m_Crossbow;
    public bool m_CrossbowAim;
    public bool m_Die;
    public bool dead;
    public bool m_CleaningWithSponge;
    public bool m_Crawling;
    public bool m_Dragging;
    public bool m_badlyHandcuffed;
    public bool isArrested;
    public AIVariables aiVariables = new();

    /// <summary>A story character's behaviour flags.</summary>
    [Serializable]
    public class AIVariables
    {
        public bool sitPoseTiedUpOnChair;
        public bool sitPoseTiedUpOnChairLegSpread;
    }

    /// <summary>Lets go of what the hands hold.</summary>
    public virtual void dropHead()
    {
    }

    /// <summary>The standing capsule.</summary>
    public virtual void LargeChangeCapsuleCollider()
    {
    }

    /// <summary>The low capsule of crawling.</summary>
    public virtual void SmallChangeCapsuleCollider()
    {
    }
}
