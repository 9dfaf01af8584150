/*
 * Groups the widget references of the leaderboard page by the step that uses them: the side
 * buttons, connecting, the boards once an id is found, and the case where none is. The classes
 * hold references and no logic beyond listing the buttons. References may be unassigned, so code
 * that uses them has to allow for null.
 */
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

// The page's panels and controls.
public partial class Leaderboard
{
    [Serializable]
    public class Left_Buttons
    {
        public Button? total, storymode, badges, possession, level, reward, loyalty;

        /// <summary>
        /// Lets a caller treat the side buttons alike; a new button must be added here too, and
        /// entries can be null.
        /// </summary>
        public IEnumerable<Button?> All() => [total, storymode, badges, possession, level, reward, loyalty];
    }

    [Serializable]
    public class Step1_Connect : ConnectStep
    {
    }

    /// <summary>
    /// The heading text is more than display: after a post, its value decides which button is
    /// marked and which board is requested.
    /// </summary>
    [Serializable]
    public class Step2_Id_Found
    {
        public GameObject? step2_parent;
        public GameObject? budgetTrophyBronce, budgetTrophySilver, budgetTrophyGold;
        public Transform? scrollContent;
        public Text? text_top_table_heading;
        public Text? text_server_leaderBoardTable;
        public Button? buttonPostHighscoreBadges, buttonPostHighscorePossessions, buttonPostHighscoreLevel, buttonPostHighscoreStorymode,
            buttonPostClaimHighscore;
        public Text? highscoreBadges, textInfoBadges, highscorePossessions, highscoreTotal, highscoreLevel, highscoreStorymode;
        public GameObject? parentProgressTotal, parentProgressStorymode, parentProgressBadges, parentProgressPossession, parentProgressLevel,
            parentProgressClaimreward, parentProgressLoyalty;
    }

    [Serializable]
    public class Step3_Id_Not_Found
    {
        public GameObject? step3_parent;
        public Button? buttonConnect;
        public Text? textConnect;
    }

    /// <summary>A record nothing fills or reads.</summary>
    public class LeaderboardDB
    {
        public List<Leaders> leaders = new();

        public class Leaders
        {
        }
    }
}
