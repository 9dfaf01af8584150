using System.Collections;
using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Device;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Time;
using Endurra.Platform.Ui;

namespace Endurra.Game.Story;

using Time = Endurra.Platform.Time.Time;

// Countdown bars, the floating text, the internet check and the store's version check.
public partial class SaveGame
{
    public const string NotConnectedAlert = "You are NOT connected to the INTERNET\nACTION WILL NOT PERFORM";
    public const string TimeIsUp = "time is up";

    public GameObject? floatingTextTemplate;

    public float getTimeLeft(float diff, float current, float divider, float multiplier) => current * multiplier * 60f / divider - diff;

    public float getTotalAvailableTimeTillDeathForHungerNoSubstraction(float current, float divider, float multiplier) =>
        current * multiplier * 60f / divider;

    public void updateOrangeBar(Image bar, Text text, float current, float maximum, string dateOfLastEvent, float divider, int unused, float multiplier)
    {
        float elapsed = getDiffTimeFromLastEventToNow(getCurrentDateTime(), getDateTimeFromString(dateOfLastEvent), divider);
        float total = getTotalAvailableTimeTillDeathForHungerNoSubstraction(current, divider, multiplier);
        float left = total - elapsed;
        if (bar is not null) bar.FillAmount = left / total * maximum;
        if (text is not null) text.Value = CountdownText(left);
    }

    public static string CountdownText(float left)
    {
        if (left <= 0f) return TimeIsUp;
        // Whole seconds first: taking the parts of the float one by one drops a second
        // (90.5 minutes would read 01:30:29).
        long seconds = (long)Math.Floor(left * 3600.0 + 1e-3);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }

    public void instentiateTextWithMotion(string DYNAMIC_TEXT, Transform curTransform)
    {
        if (!Alive(floatingTextTemplate) || curTransform is null) return;
        // Seeded from the smoothed frame time, so at normal frame rates the offsets repeat.
        var random = new Random((int)Time.SmoothDeltaTime);
        float a = (float)random.NextDouble(), b = (float)random.NextDouble();
        var at = curTransform.Position - a * curTransform.Forward - b * curTransform.Right;
        var copy = EngineObject.Instantiate(floatingTextTemplate!, at, System.Numerics.Quaternion.Identity);
        if (GameObject.Find(FinalCameraName) is { } rig && rig.Transform.ChildCount > 0) copy.Transform.Rotation = rig.Transform.GetChild(0).Rotation;
        if (copy.GetComponentInChildren<TextMesh>(true) is { } text) text.Text = DYNAMIC_TEXT;
    }

    /// <summary>A routine, never blocking the frame: the two public pages with a time-out, then <paramref name="connected"/>.</summary>
    public IEnumerator isPlayerConnectedToTheInternet(Action<bool> connected)
    {
        bool answer = false;
        yield return InternetCheck.isPlayerConnectedToTheInternet(ok => answer = ok);
        if (!answer) StoryObjects.Runtime.ShowAlert(NotConnectedAlert, AlertSeconds);
        connected(answer);
    }

    public IEnumerator GetHtmlFromUri(string resource, Action<string> text) => InternetCheck.GetHtmlFromUri(resource, text);

    /// <summary>Reads the store page and logs when it offers another version than ours.</summary>
    public IEnumerator IEnumeratorApPVersion()
    {
        if (!Uri.TryCreate(GameSettings.Current.PlayStoreUrl, UriKind.Absolute, out var url)) yield break;
        var request = InternetCheck.Client.Get(url, replyLimit: 512 * 1024);
        yield return request;
        if (request.StatusCode is < 200 or > 299) yield break;
        var deployed = DeployedVersion(request.Text);
        Log.Info("deployedVersion:" + deployed + "|currentVersion:" + ApplicationInfo.Version);
        if (deployed.Length > 0 && deployed != ApplicationInfo.Version) Log.Info("Update is available");
    }

    /// <summary>Six characters from position 2 of the piece after "softwareVersion"; the last one wins; shorter pieces give nothing.</summary>
    public static string DeployedVersion(string page)
    {
        var pieces = page.Split('"');
        string deployed = "";
        for (int i = 0; i + 1 < pieces.Length; i++)
            if (pieces[i] == "softwareVersion" && pieces[i + 1].Length >= 8) deployed = pieces[i + 1].Substring(2, 6);
        return deployed;
    }

    private void StartVersionCheck() => StartRoutine(IEnumeratorApPVersion());

    public void startRecording(bool doRecord) { }

    public void doSpecialBecauseOfBug() { }

    public void fixDuplicateSphereSkillPossession() { }

    public void uiButtonReviveMirevaTovak() { }

    public void instentiateAdsFirstTimeOnly() { }
}
