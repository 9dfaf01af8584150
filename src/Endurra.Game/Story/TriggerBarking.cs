using System.Collections;
using Endurra.Game.Player;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

/// <summary>Switches a character's idle barks on while the heroine is near, off when she is away.</summary>
public class TriggerBarking : Component
{
    public const float CheckSeconds = 3.75f;
    public const float BarkDistance = 6f;

    // One wait serves every character: a wait is only read when it is yielded.
    private static readonly WaitForSeconds CheckWait = new(CheckSeconds);

    // These four run a second routine from every enable, as they always have.
    private static readonly HashSet<string> EnableStarters = ["Ruvo Daredede", "Vizazu Duz", "Diru Zizo", "Rez Ruzaze"];

    protected override void Start() => StartRoutine(doRoutine());

    protected override void OnEnable()
    {
        if (EnableStarters.Contains(Name)) StartRoutine(doRoutine());
    }

    public void startRoutineBarking() { }

    public IEnumerator doRoutine()
    {
        while (true)
        {
            yield return CheckWait;
            Check();
        }
    }

    private void Check()
    {
        var player = GameObject.Find(StoryObjects.Player);
        var barks = GetComponent<IdleBark>();
        if (player is null || barks is null) return;
        float distance = System.Numerics.Vector3.Distance(Transform.Position, player.Transform.Position);
        if (distance >= BarkDistance)
        {
            barks.Enabled = false;
            return;
        }
        bool dead = GetComponent<IStoryNpc>()?.iAmDead == true;
        bool mayBark = GetComponent<ThirdPersonCharacter>()?.aiVariables.canBark ?? true;
        if (!dead && mayBark) barks.Enabled = true;
    }
}
