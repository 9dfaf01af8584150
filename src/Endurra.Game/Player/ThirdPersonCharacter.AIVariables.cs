namespace Endurra.Game.Player;

public partial class ThirdPersonCharacter
{
    /// <summary>A story character's behaviour flags; the body reads only the two chair flags.</summary>
    public class AIVariables
    {
        public bool canBark = true;
        public bool isNormal = true;
        public bool isArrested;
        public bool isFollwoing;
        public bool isCurrentlyArrestedWalking;
        public bool sitPoseTiedUpOnChair;
        public bool sitPoseTiedUpOnChairLegSpread;
        public bool aiMustNotWalkAutomatically;
        public bool hasSeenDeadBody;
        public bool hasSeenBlood;
    }
}
