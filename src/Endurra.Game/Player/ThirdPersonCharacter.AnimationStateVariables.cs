/*
 * Groups two pose flags, both false in a new character.
 */
namespace Endurra.Game.Player;

public partial class ThirdPersonCharacter
{
    public class AnimationStateVariables
    {
        public bool nodePose1;
        public bool nodePose2;
    }
}
