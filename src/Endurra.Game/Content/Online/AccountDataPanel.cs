/*
 * Builds the shop's account panel below a canvas and returns the AccountDataManager that drives
 * it. Build makes a holder, lets ShopScreen place it, hangs the visible panel under it, and fills
 * the manager's three field groups inside the SceneObjects.Wired callback. The buttons are bound
 * straight to the manager's OnClick methods, so the account logic stays out of the layout. The
 * manager sits on the holder while only the child panel is switched off, so hiding the panel
 * leaves the manager's object active.
 */
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using static Endurra.Game.Content.OnlineWidgets;

namespace Endurra.Game.Content;

/// <summary>The shop's account panel on "AccountDataManager": the account, a new name or password, another account, the e-mail.</summary>
public static class AccountDataPanel
{
    /// <summary>The manager's object; its child panel is what the shop shows and hides.</summary>
    public static AccountDataManager Build(Transform canvas)
    {
        var holder = UiFactory.CreateObject(AccountDataManager.ObjectName, canvas);
        ShopScreen.PlaceContent(holder);
        var panel = UiFactory.Panel(holder.Transform, "SiderbarParentAccountData", UiFactory.PanelColor);
        var t = panel.Transform;
        return SceneObjects.Wired<AccountDataManager>(holder.GameObject, m =>
        {
            var o = m.canvasObjects;
            o.textUsername = Label(t, "textUsername", "Username: ", 24, 16, 480, 22f, UiFactory.AccentColor);
            o.textEmail = Label(t, "textEmail", "Email: ", 24, 52, 480);
            o.textEmailConfirmed = Label(t, "textEmailConfirmed", "Email Confirmed: False -> Free Chat False", 24, 84, 480);
            o.textGender = Label(t, "textGender", "Gender: ", 24, 116, 480);

            var c = m.canvasChange;
            c.buttonRefresh = Button(t, "buttonRefresh", "REFRESH", 24, 160, 200, m.OnClick_RefreshBasicInformation);
            c.buttoToggleChangeEmail = Button(t, "buttoToggleChangeEmail", "CHANGE E-MAIL", 240, 160, 220, m.OnClick_ChangeEmailAddress);
            // The e-mail controls get a panel of their own so that the manager can show or hide
            // them together through parentChange. Size and offset are vectors here, with a
            // negative y for downwards, unlike the positive x and y of the other helpers.
            var change = Panel(t, "parentChange", new(440, 150), new(24, -214));
            c.parentChange = change.GameObject;
            c.inputNewEmail = Input(change.Transform, "inputNewEmail", "New e-mail address", 14, 14, 410);
            c.buttonDoubleChecked = Button(change.Transform, "buttonDoubleChecked", "I DOUBLE-CHECKED", 14, 62, 200, m.OnClick_DoubleChecked);
            c.buttonConfirm = Button(change.Transform, "buttonConfirm", "CONFIRM", 226, 62, 198, m.OnClick_ConfirmEmail);
            // Confirm starts disabled, so a new address cannot be sent until the manager enables
            // the button.
            c.buttonConfirm.Interactable = false;
            Label(change.Transform, "Hint", "A confirmed e-mail unlocks free chat in rooms", 14, 110, 410, 14f, Soft);
            change.GameObject.SetActive(false);

            var g = m.canvasG;
            Label(t, "TitleRename", "New user name", 540, 16, 300, 16f, Soft);
            // The closing 25 equals the upper bound named in the placeholder; change the two
            // together.
            g.inputNewUsername = Input(t, "inputNewUsername", "3 to 25 letters and digits", 540, 44, 300, 25);
            g.buttonUpdateUsername = Button(t, "buttonUpdateUsername", "RENAME", 852, 43, 160, m.OnClick_UpdateUsername);
            Label(t, "TitlePassword", "New password", 540, 100, 300, 16f, Soft);
            g.inputNewPassword = Input(t, "inputNewPassword", "Password", 540, 128, 300, 25);
            g.inputNewPassword.ContentType = ContentType.Password;
            g.buttonUpdatePassword = Button(t, "buttonUpdatePassword", "SET", 852, 127, 160, m.OnClick_UpdatePassword);
            Label(t, "TitleLogin", "Move this device to another account", 540, 184, 460, 16f, Soft);
            g.inputLoginUsername = Input(t, "inputLoginUsername", "User name", 540, 212, 300, 25);
            g.inputLoginPassword = Input(t, "inputLoginPassword", "Password", 540, 258, 300, 25);
            g.inputLoginPassword.ContentType = ContentType.Password;
            g.buttonLogin = Button(t, "buttonLogin", "LOG IN", 852, 257, 160, m.OnClick_UpdateLogin);
            // The panel goes inactive last, and the holder stays active because it carries the
            // manager.
            panel.GameObject.SetActive(false);
        });
    }
}
