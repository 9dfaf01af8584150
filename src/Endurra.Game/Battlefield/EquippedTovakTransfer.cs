/*
 * Carries one outfit as seven item keys and a hair colour in three floats. The fields start with a
 * default outfit, which the parameterless constructor leaves in place for whoever fills them
 * afterwards.
 */
namespace Endurra.Game.Battlefield;

/// <summary>The outfit that players send each other; its JSON travels in the uniform calls.</summary>
public sealed class EquippedTovakTransfer
{
    public string hat_KEY = "[...]";
    public string glasses_KEY = "[...]";
    public string neck_KEY = "[...]";
    public string uniformTexture_KEY = "BLAZER_SUMMER_DEFAULT_BLUE";
    public string panty_KEY = "U4_PANTY_WHITE";
    public string lense_KEY = "LENSE_GREEN";
    public string hair_KEY = "HAIR_UNIVERSAL";
    public float hair_R;
    public float hair_G;
    public float hair_B;

    public EquippedTovakTransfer()
    {
    }

    /// <summary>
    /// Takes no hair key, so hair_KEY keeps its initial "HAIR_UNIVERSAL" and only the hair's colour
    /// varies through this constructor.
    /// </summary>
    public EquippedTovakTransfer(string hat, string glasses, string neck, string uniformTexture, string panty, string lense,
        float hairR, float hairG, float hairB)
    {
        hat_KEY = hat;
        glasses_KEY = glasses;
        neck_KEY = neck;
        uniformTexture_KEY = uniformTexture;
        panty_KEY = panty;
        lense_KEY = lense;
        hair_R = hairR;
        hair_G = hairG;
        hair_B = hairB;
    }
}
