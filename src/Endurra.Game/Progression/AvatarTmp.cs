/*
 * Keeps the bloody uniform textures in four records and finds one by a type number and a field
 * name. getCorrectBloodTextures turns a colour key into such a pair through AvatarKeys, then reads
 * it by way of Field and Record; Set writes along the same path and All lists what the records
 * hold. Access within a record runs by reflection on the field names, so a renamed field still
 * compiles but is no longer found under its old name.
 */
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Progression;

/// <summary>
/// "AvatarObjects2TMP": the bloody variant of every stock uniform colour texture, each field named
/// like the stock texture it belongs to.
/// </summary>
public class AvatarTmp : Component
{
    public const string ObjectName = "AvatarObjects2TMP";

    /// <summary>
    /// The position of a record here matches the type number that All reports and Record accepts,
    /// so a pair taken from All can be handed back to Set unchanged.
    /// </summary>
    public TexturesUniformsType1BloodyLevel3 texturesUniformsType1 = new();
    public TexturesUniformsType2BloodyLevel3 texturesUniformsType2 = new();
    public TexturesUniformsType3BloodyLevel3 texturesUniformsType3 = new();
    public TexturesUniformsType4BloodyLevel3 texturesUniformsType4 = new();

    /// <summary>
    /// The bloody texture of a uniform colour key; for any other key the custom bloody texture
    /// that the heroine's body model has loaded.
    /// </summary>
    public Texture2D? getCorrectBloodTextures(string curRequests)
    {
        // A known colour returns here even when its field is still empty: the answer is then null,
        // and the custom texture does not step in.
        if (AvatarKeys.UniformColour(curRequests) is { } uniform) return Field(uniform.BloodyType, uniform.BloodyField);
        // A missing player object or avatar component gives null instead of an exception.
        return GameObject.Find(Avatar.PlayerName)?.GetComponent<DarkMagicAvatar>()?.myTextureLoaded.textureBloody;
    }

    /// <summary>Every bloody texture by its field name, record by record.</summary>
    public IEnumerable<(int Type, string Field, Texture2D? Texture)> All() =>
        texturesUniformsType1.Entries().Select(e => (1, e.Field, e.Texture))
            .Concat(texturesUniformsType2.Entries().Select(e => (2, e.Field, e.Texture)))
            .Concat(texturesUniformsType3.Entries().Select(e => (3, e.Field, e.Texture)))
            .Concat(texturesUniformsType4.Entries().Select(e => (4, e.Field, e.Texture)));

    /// <summary>Sets the field of that name in that record; a name the record lacks changes nothing.</summary>
    public void Set(int type, string field, Texture2D? texture) => Record(type)?.Set(field, texture);

    private Texture2D? Field(int type, string field) => Record(type)?.Get(field);

    /// <summary>
    /// Numbers outside 1 to 4 give null, which Field passes on as "no texture" and Set treats as
    /// nothing to do. Set(3, "blazer_000_m_Color_red_black", t) reaches the third record and fills
    /// that field; the same name with type 1 finds no field there and changes nothing.
    /// </summary>
    private BloodyRecord? Record(int type) => type switch
    {
        1 => texturesUniformsType1, 2 => texturesUniformsType2, 3 => texturesUniformsType3, 4 => texturesUniformsType4, _ => null,
    };

    /// <summary>A record of textures read and written by field name.</summary>
    [Serializable]
    public abstract class BloodyRecord
    {
        /// <summary>
        /// Reflection sees only public members here, so a texture must stay a public field, not a
        /// property, to be listed. Empty fields are listed too, with null. Values are read while
        /// the caller enumerates, not when the method is called.
        /// </summary>
        public IEnumerable<(string Field, Texture2D? Texture)> Entries() =>
            GetType().GetFields().Where(f => f.FieldType == typeof(Texture2D)).Select(f => (f.Name, (Texture2D?)f.GetValue(this)));

        /// <summary>
        /// The name match is case-sensitive: "Camouflage" in the schoolwear names and "camouflage"
        /// in the blazer names are not interchangeable. An unknown name gives null, the same answer
        /// as an empty field.
        /// </summary>
        public Texture2D? Get(string field) => GetType().GetField(field)?.GetValue(this) as Texture2D;

        public void Set(string field, Texture2D? texture)
        {
            var f = GetType().GetField(field);
            // The type test also covers an unknown name, since a null field has no type to match.
            // Passing a null texture empties the field.
            if (f?.FieldType == typeof(Texture2D)) f.SetValue(this, texture);
        }
    }

    [Serializable]
    public class TexturesUniformsType1BloodyLevel3 : BloodyRecord
    {
        public Texture2D? schoolwear_000_m_Color_Blue_Ribbon_Red;
        public Texture2D? schoolwear_000_m_Color_Blue_Ribbon_White;
        public Texture2D? schoolwear_000_m_Color_Red_Ribbon_Black;
        public Texture2D? schoolwear_000_m_Color_Red_Ribbon_White;
        public Texture2D? schoolwear_000_m_Color_Black_Ribbon_Red;
        public Texture2D? schoolwear_000_m_Color_Black_Ribbon_White;
        public Texture2D? schoolwear_000_m_Color_White_Ribbon_Red;
        public Texture2D? schoolwear_000_m_Color_White_Ribbon_Black;
        public Texture2D? schoolwear_000_m_Color_Camouflage;
        public Texture2D? schoolwear_000_m_Color_Transparent_Surprise_1;
    }

    [Serializable]
    public class TexturesUniformsType2BloodyLevel3 : BloodyRecord
    {
        public Texture2D? schoolwear_200_m_Color_White_Ribbon_Red;
        public Texture2D? schoolwear_200_m_Color_Green_Ribbon_Black;
        public Texture2D? schoolwear_200_m_Color_White_Ribbon_Black;
        public Texture2D? schoolwear_200_m_Color_Black_Ribbon_White;
        public Texture2D? schoolwear_200_m_Color_Midnight_Black;
        public Texture2D? schoolwear_200_m_Color_Camouflage;
    }

    [Serializable]
    public class TexturesUniformsType3BloodyLevel3 : BloodyRecord
    {
        public Texture2D? blazer_000_m_Color_flawn_red;
        public Texture2D? blazer_000_m_Color_teal_white;
        public Texture2D? blazer_000_m_Color_purple_black;
        public Texture2D? blazer_000_m_Color_red_black;
        public Texture2D? blazer_000_m_Color_green_black;
        public Texture2D? blazer_000_m_Color_blue_black;
        public Texture2D? blazer_000_m_Color_blue_white;
        public Texture2D? blazer_000_m_Color_black_red;
        public Texture2D? blazer_000_m_Color_midnight_black;
        public Texture2D? blazer_000_m_Color_camouflage;
    }

    [Serializable]
    public class TexturesUniformsType4BloodyLevel3 : BloodyRecord
    {
        public Texture2D? blazer_200_m_Color_yellow_red;
        public Texture2D? blazer_200_m_Color_camouflage;
    }
}
