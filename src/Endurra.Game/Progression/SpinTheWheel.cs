using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>
/// The reward wheel: a watched rewarded video spins it two to five full turns, each slower, then
/// a part of one more; where it stops (or a rare top-prize draw) decides the rank and the pay.
/// </summary>
public class SpinTheWheel : Component
{
    public const string ObjectName = "SpinTheWheel";
    public const string ResultUnknown = "Result: ???";

    public bool isCoolDownKillRunning;
    public Image? imageWheelSpinning;

    /// <summary>One full turn takes waitTime × 7 × 40 / 110 seconds.</summary>
    public float waitTime = 0.5f;

    public Text? resultText;
    public int countCirculations;
    public int maxCirculations = 3;
    public int randomReward;
    public float randomRewardfloat;
    public bool doLastRoundNow;

    /// <summary>The top-prize draw, 1 to 1000; 999 wins rank 0.</summary>
    public int GOD_KING_REWARD = 1;

    public Button? buttonSpin;

    /// <summary>The second network's video button; both are off while the wheel turns.</summary>
    public Button? buttonSpinB;

    public RewardGold rewardGold = new();
    public RewardPlatin rewardPlatin = new();

    public void OnClick_SpinTheWheelVideo()
    {
        if (Frontend.AdsNetworkA.Find() is { } ads) ads.ShowRewardBaseAd();
        else RewardedVideo.Show(RewardedVideo.NetworkA, this);
    }

    public void OnClick_SpinTheWheelVideoB()
    {
        if (Frontend.AdsNetworkB.Find() is { } ads) ads.ShowRewardedDiamondGold();
        else RewardedVideo.Show(RewardedVideo.NetworkB, this);
    }

    /// <summary>
    /// Starts a spin; one that was running is replaced and pays nothing. The top-prize draw
    /// follows the stop draw from the same seeding rather than from a second seed made of the
    /// same millisecond, so it stays one in a thousand.
    /// </summary>
    public void startTheWheel()
    {
        resetWheel();
        GameRandom.InitState(WallClock.Millisecond);
        maxCirculations = GameRandom.Range(2, 6);
        randomReward = GameRandom.Range(1, 101);
        randomRewardfloat = randomReward / 100f;
        GOD_KING_REWARD = GameRandom.Range(1, 1001);
        isCoolDownKillRunning = true;
        setButtons(false);
    }

    public void infoForTheWheel() =>
        updateResultText("Result: ??? \n\nThere are no videos available at the moment.\nPlease try again later.");

    public void updateResultText(string message) => resultText?.Value = message;

    public void resetWheel()
    {
        waitTime = 0.5f;
        fill = 1f;
        imageWheelSpinning?.FillAmount = 1f;
        countCirculations = 0;
        doLastRoundNow = false;
        updateResultText(ResultUnknown);
    }

    public void setResetCoolDownmage()
    {
        fill = 0f;
        imageWheelSpinning?.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (!isCoolDownKillRunning || imageWheelSpinning is not { } wheel) return;
        // The image clamps its fill, so the turn is followed in a field of its own.
        fill += -1f / (waitTime * 7f * 40f / 110f) * Time.DeltaTime;
        if (fill <= 0f && !doLastRoundNow)
        {
            countCirculations++;
            fill = 1f;
            waitTime *= 1.15f;
            if (countCirculations == maxCirculations) doLastRoundNow = true;
        }
        else if (fill <= randomRewardfloat && doLastRoundNow)
        {
            stop();
        }
        wheel.FillAmount = fill;
    }

    private float fill = 1f;

    /// <summary>The rank of a stop point, before the top-prize draw: 1 (best) to 6.</summary>
    public static int rankOf(float stopFill, out int sounds)
    {
        float a = 1f - stopFill;
        int rank = 6;
        sounds = 0;
        if (a >= 0.15f) rank = 5;
        if (a >= 0.5f) rank = 4;
        if (a >= 0.7f) rank = 3;
        if (a >= 0.92f)
        {
            rank = 2;
            sounds++;
        }
        if (a >= 0.99f)
        {
            rank = 1;
            sounds++;
        }
        return rank;
    }

    private void stop()
    {
        isCoolDownKillRunning = false;
        int rank = rankOf(randomRewardfloat, out int sounds);
        if (GOD_KING_REWARD == 999)
        {
            rank = 0;
            sounds++;
        }
        for (int i = 0; i < sounds; i++) AudioManager.Instance?.playPositiveImpactSound2();
        int gold = rewardGold.of(rank);
        int platin = rewardPlatin.of(rank);
        updateResultText("Rank: " + rank.ToString(CultureInfo.InvariantCulture) + "\nReward: Gold " + gold.ToString(CultureInfo.InvariantCulture)
            + " Platin: " + platin.ToString(CultureInfo.InvariantCulture));
        setButtons(true);
        SaveGameManager.Instance?.addGold(gold);
        SaveGameManager.Instance?.addPlatin(platin);
        AudioManager.Instance?.playCashSound();
        // The network's loaded video is shown now; without one the next is loaded for the next press.
        if (Frontend.AdsNetworkA.Find() is { } ads) ads.CreateAndLoadRewardedAd();
        else RewardedVideo.Preload(RewardedVideo.NetworkA);
    }

    private void setButtons(bool interactable)
    {
        buttonSpin?.Interactable = interactable;
        buttonSpinB?.Interactable = interactable;
    }

    /// <summary>Gold paid per rank, 0 (top prize) to 6.</summary>
    [Serializable]
    public class RewardGold
    {
        public int PERCENT_RANK_GOD_KIN = 999999999;
        public int PERCENT_RANK_1 = 9999999;
        public int PERCENT_RANK_2 = 999999;
        public int PERCENT_RANK_3 = 99999;
        public int PERCENT_RANK_4 = 49999;
        public int PERCENT_RANK_5 = 29999;
        public int PERCENT_RANK_6 = 9999;

        public int of(int rank) => Rank(rank, PERCENT_RANK_GOD_KIN, PERCENT_RANK_1, PERCENT_RANK_2, PERCENT_RANK_3, PERCENT_RANK_4, PERCENT_RANK_5, PERCENT_RANK_6);
    }

    /// <summary>Platin paid per rank, 0 (top prize) to 6.</summary>
    [Serializable]
    public class RewardPlatin
    {
        public int PERCENT_RANK_GOD_KIN = 99999999;
        public int PERCENT_RANK_1 = 9999999;
        public int PERCENT_RANK_2 = 99999;
        public int PERCENT_RANK_3 = 9999;
        public int PERCENT_RANK_4 = 999;
        public int PERCENT_RANK_5 = 99;
        public int PERCENT_RANK_6 = 9;

        public int of(int rank) => Rank(rank, PERCENT_RANK_GOD_KIN, PERCENT_RANK_1, PERCENT_RANK_2, PERCENT_RANK_3, PERCENT_RANK_4, PERCENT_RANK_5, PERCENT_RANK_6);
    }

    private static int Rank(int rank, params int[] byRank) => byRank[Math.Clamp(rank, 0, byRank.Length - 1)];
}
