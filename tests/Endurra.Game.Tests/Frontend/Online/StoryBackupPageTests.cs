/*
 * Checks the online backup page: creating a backup, recovering a password, uploading, downloading
 * and repairing quests. Page builds the scene and finds its OnlineBackup, a test scripts the
 * server's replies, presses a button through its handler and lets Settle deal with the answers.
 * The outcome is read from labels, sounds, alerts, the quest state or the story file in the bed's
 * data folder. The download test matters most for changes, as it guards the player's saved story
 * against a bad reply.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Save;
using Endurra.Game.Story;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Conversation;
using Endurra.Platform.Json;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Frontend.Online;

[Collection(GlobalState.Collection)]
public class StoryBackupPageTests
{
    /// <summary>
    /// The scene has to be built and stepped before the search; a test that needs a story file or a
    /// restart scene sets it up before calling this.
    /// </summary>
    private static OnlineBackup Page(OnlineBed bed)
    {
        CloudBackupPageScene.Build();
        bed.Game.Step();
        return GameObject.FindObjectOfType<OnlineBackup>()!;
    }

    private static string StoryFile(OnlineBed bed) => Path.Combine(bed.Game.DataFolderPath, StoryCloudSave.FileName);

    [Fact]
    public void The_create_button_needs_five_characters_in_each_field_and_all_three_choices_and_sends_the_name_in_lower_case()
    {
        using var bed = new OnlineBed();
        var page = Page(bed);
        var f = page.step5;
        void Fill(string text, int gender, int day, int month)
        {
            // One text goes into all four fields, so a text that is too short fails all of them
            // together. The frame stepped afterwards lets the page work out the button's state
            // anew.
            foreach (var field in new[] { f.inputField_user_name!, f.inputField_user_password!, f.inputField_user_secret_question!, f.inputField_user_secret_answer! })
                field.Text = text;
            (f.dropDownGender!.Value, f.dropDownDay!.Value, f.dropDownMonth!.Value) = (gender, day, month);
            bed.Game.Step();
        }
        (string Text, int Gender, int Day, int Month, bool Clickable)[] cases =
        [
            ("Abcd", 1, 1, 1, false), ("Abcde", 0, 1, 1, false), ("Abcde", 1, 0, 1, false), ("Abcde", 2, 3, 0, false), ("Abcde", 2, 3, 4, true),
        ];
        // Each refused case breaks one condition: four characters instead of five, or one choice
        // left at 0, which counts as not chosen. Just the last case meets them all.
        foreach (var c in cases)
        {
            Fill(c.Text, c.Gender, c.Day, c.Month);
            Assert.Equal(c.Clickable, f.step5_create_fresh_backup!.Interactable);
        }
        page.uiButtonCreateNewBackUp();
        bed.Settle();
        var sent = bed.Service.CallsOf("createNewBackup").Single();
        Assert.Equal(["user_name", "user_password", "user_secret_question", "user_secret_answer", "user_gender", "user_birthday_day",
            "user_birthday_month", "user_first_back_up", "user_phone_id", "user_safe_game"], sent.Select(x => x.Name));
        // The typed "Abcde" is sent as "abcde", gender choice 2 becomes "male", and day and month
        // go out as the chosen numbers 3 and 4.
        Assert.Equal(("abcde", "male", "3", "4"), (sent[0].Value, sent[4].Value, sent[5].Value, sent[6].Value));
        // The label keeps "LOADING" whatever the reply.
        Assert.Equal("LOADING", f.buttonCreateNewBackUp!.Value);
    }

    [Fact]
    public void Recovery_looks_up_questions_of_five_characters_and_more_and_an_empty_answer_counts_as_wrong_without_logging_the_password()
    {
        using var bed = new OnlineBed();
        var page = Page(bed);
        var f = page.step6;
        var label = f.buttonShowRecovery!.Label!;
        // "Anna" has four characters and is turned down on the page itself, so no call is made
        // although the label reads as if the server had been asked.
        f.inputField_user_name!.Text = "Anna";
        page.uiButtonDynamic("SHOW_PASSWORD_RECOVERY");
        bed.Settle();
        Assert.Equal("Username not found", label.Value);
        Assert.Equal(0, bed.CallCount);

        f.inputField_user_name.Text = "Annika";
        // The first answer, "Pets", is a question of four characters and is treated as no such
        // user; the second is long enough and opens the recovery fields.
        bed.Service.Reply("loadSecretQuestion", "Pets", "Pet's name?");
        page.uiButtonDynamic("SHOW_PASSWORD_RECOVERY");
        bed.Settle();
        Assert.Equal("Username not found", label.Value);
        page.uiButtonDynamic("SHOW_PASSWORD_RECOVERY");
        bed.Settle();
        Assert.Equal(("Back to Login", "Pet's name?", true), (label.Value, f.inputField_user_secret_question!.Value, f.step6_RecoverPasswordParent!.ActiveSelf));
        // Unlike the name sent when creating a backup, this one keeps its capital letter.
        Assert.Equal("Annika", bed.Service.Field("loadSecretQuestion", "user_name"));

        // The empty answer is shown as "Wrong Answer!" too. Both refusals leave the button usable
        // for another try, while the accepted reply is shown as it came and locks the button as
        // "DONE".
        foreach (var (reply, accepted) in new[] { ("", false), ("Wrong Answer!", false), ("Your temporary password: Zq81xT4", true) })
        {
            bed.Service.Reply("recoverPassword", reply);
            page.uiButtonDynamic("YES_RECOVER_PASSWORD");
            bed.Settle();
            Assert.Equal(accepted ? reply : "Wrong Answer!", f.textServerMessage!.Value);
            Assert.Equal(accepted ? "DONE" : "RECOVER PASSWORD", f.buttonDoRecover!.Label!.Value);
            Assert.Equal(!accepted, f.buttonDoRecover.Interactable);
        }
        Assert.DoesNotContain(bed.Game.Logs.Lines, l => l.Message.Contains("Zq81xT4", StringComparison.Ordinal));
        // Gender not chosen: the field is left out.
        Assert.DoesNotContain(bed.Service.CallsOf("recoverPassword")[0], x => x.Name == "user_gender");
    }

    [Fact]
    public void An_upload_answered_OK_or_with_the_page_phrase_is_stored_and_anything_else_sounds_the_error()
    {
        using var bed = new OnlineBed();
        var page = Page(bed);
        // The third reply also begins with "Backup", so matching on that word alone would wrongly
        // count it as stored. The reply is shown unchanged in all three cases; the sound tells
        // them apart.
        foreach (var (reply, stored) in new[] { ("OK", true), ("Backup has been updated", true), ("Backup failed, please try again later", false) })
        {
            bed.Service.Reply("updateBackup", reply);
            int plays = bed.Played.Count;
            page.uiButtonDynamic("YES_UPDATE_BACKUP");
            bed.Settle();
            Assert.Equal(reply, page.step2.dataStored!.Value);
            // Skipping the earlier plays keeps a sound from a previous round from satisfying the
            // check.
            Assert.Contains(stored ? "generated/audioSuccess1" : "generated/effect_Error", bed.Played.Skip(plays));
        }
    }

    [Fact]
    public void A_download_restarts_only_after_the_backup_was_checked_and_written_else_the_story_file_stays_byte_for_byte()
    {
        using var bed = new OnlineBed();
        var record = new JSON();
        record.jsonChallenge.highestHighScore = 4200;
        // The file holds a default record, so the score of 4200 can later come from nowhere but
        // the download. The line break at its end belongs to the bytes compared.
        File.WriteAllText(StoryFile(bed), SaveGameManager.Encrypt(RecordJson.Write(new JSON())) + "\n");
        byte[] original = File.ReadAllBytes(StoryFile(bed));
        // The restart loads this scene by name, so it must be registered for the active scene to
        // show that the restart took place.
        bed.Game.Engine.Scenes.Register(GameScenes.RestartScene, () => new GameObject("Restarted"));
        var page = Page(bed);

        foreach (var reply in new[] { "empty", new string('A', 2400) })
        {
            bed.Service.Reply("loadBackup", reply);
            page.uiButtonDynamic("YES_LOAD_PROGRESS");
            bed.Settle();
            // Three seconds is longer than an accepted download takes to restart, so a wrongly
            // started restart would have removed the page by now.
            bed.Game.StepSeconds(3f);
            Assert.Equal(original, File.ReadAllBytes(StoryFile(bed)));
            Assert.NotNull(GameObject.FindObjectOfType<OnlineBackup>());
            Assert.Empty(ConversationSystem.Current.Alerts.Current);
        }

        bed.Service.Reply("loadBackup", SaveGameManager.Encrypt(RecordJson.Write(record)));
        page.uiButtonDynamic("YES_LOAD_PROGRESS");
        bed.Settle();
        Assert.Equal("Backup Successfully loaded - Game is about to RESTART", ConversationSystem.Current.Alerts.Current.Single().Text);
        Assert.Equal(3f, ConversationSystem.Current.Alerts.Current.Single().Seconds);
        Assert.Equal(4200, SaveGameManager.importFunctionATTENTION(File.ReadAllText(StoryFile(bed)).Trim()).jsonChallenge.highestHighScore);
        // The replaced story is kept beside the new one, byte for byte, under the added suffix.
        Assert.Equal(original, File.ReadAllBytes(StoryFile(bed) + ".before-restore"));
        // The restart falls between 2.3 and 2.6 seconds after the reply was handled, before the
        // alert's 3 seconds are over.
        bed.Game.StepSeconds(2.3f);
        Assert.NotEqual(GameScenes.RestartScene, bed.Game.Engine.Scenes.ActiveSceneName);
        bed.Game.StepSeconds(0.3f);
        Assert.Equal(GameScenes.RestartScene, bed.Game.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_repair_sets_the_listed_quests_and_facts_and_saves_nothing()
    {
        using var bed = new OnlineBed();
        var quests = new GameObject(StoryObjects.QuestManagerName).AddComponent<QuestManager>();
        bed.Game.Step();
        var lua = ConversationSystem.Current.Lua;
        // Set to true first, so that reading false after the repair proves a change and not a
        // default.
        lua.SetVariable("Local_VizazuLin_QuestDuctTape", true);
        var page = Page(bed);
        // The first press just brings up the confirmation button; the repair runs on "YES".
        page.uiButtonRECOVER_TMP("ARE_YOU_SURE");
        Assert.True(page.step1.recover_yes!.GameObject.ActiveSelf);
        page.uiButtonRECOVER_TMP("YES");
        Assert.All(OnlineBackup.RepairedQuestsSuccess, q => Assert.Equal("success", lua.GetQuestState(q)));
        Assert.All(OnlineBackup.RepairedQuestsActive, q => Assert.Equal("active", lua.GetQuestState(q)));
        // This quest is not touched by the repair and must stay unassigned.
        Assert.Equal("unassigned", lua.GetQuestState("Report incident of Storage Room A"));
        Assert.False(lua.GetVariable("Local_VizazuLin_QuestDuctTape"));
        Assert.True(lua.GetVariable("MirevaKnowsLockerCodeRisaYuri"));
        Assert.False(page.step1.recover!.GameObject.ActiveSelf);
        // The test wrote no story file, so one existing now could only come from the repair
        // saving.
        Assert.False(File.Exists(StoryFile(bed)));
        Assert.NotNull(quests);
    }
}
