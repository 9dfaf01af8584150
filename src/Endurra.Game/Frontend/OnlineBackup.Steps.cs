/*
 * Groups the backup page's panels, buttons, texts and inputs into one serializable holder per
 * step, so that a step's controls are reached through a single object. The holders carry
 * references only and no logic. Each reference is nullable, so code that uses one must allow for a
 * control that was not assigned.
 */
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

// The page's panels and controls, one holder per step.
public partial class OnlineBackup
{
    [Serializable]
    public class Step1_Connect
    {
        public Button? recover_yes, recover_no, recover;
        public GameObject? step1_connect;
        public Button? buttonConnect;
        public Text? textConnect;
    }

    [Serializable]
    public class Step2_ID_Found
    {
        public GameObject? step2_Parent;
        public Button? buttonTransferProgress, buttonLoadProgress, buttonUpdateProgress, button_SignOut, button_SignOut_Yes, button_SignOut_No;
        public Text? dataStored;
    }

    [Serializable]
    public class Step4_Update_Backup
    {
        public GameObject? step4_Parent;
    }

    [Serializable]
    public class Step5_CreateFreshBackup
    {
        public GameObject? step5_Parent;
        public InputField? inputField_user_name, inputField_user_password, inputField_user_secret_question, inputField_user_secret_answer;
        public Dropdown? dropDownGender, dropDownDay, dropDownMonth;
        public InputField? inputField_user_device_id;
        public Button? step5_create_fresh_backup;
        public Text? buttonCreateNewBackUp;
        public Text? text_password;
    }

    [Serializable]
    public class Step6_TransferBackup
    {
        /// <summary>
        /// Two sub-panels sit beside the step's own parent, so transfer and password recovery can
        /// be shown separately.
        /// </summary>
        public GameObject? step6_Parent, step6_RecoverPasswordParent, step6_TransferBackupParent;
        public InputField? inputField_user_name, inputField_user_password;
        /// <summary>
        /// A Text here but an InputField in Step5_CreateFreshBackup: the question is typed when a
        /// backup is created and only displayed in this step, where the answer is the input.
        /// </summary>
        public Text? inputField_user_secret_question;
        public InputField? inputField_user_secret_answer;
        public Text? textServerMessage;
        public Button? buttonDoTransfer, buttonDoRecover, buttonShowRecovery;
        public Dropdown? dropDownGender, dropDownDay, dropDownMonth;
    }

    [Serializable]
    public class Step7_LoadBackup
    {
        public GameObject? step7_Parent;
    }
}
