namespace Endurra.Game.Progression;

/// <summary>The outfit catalogue, "json/json_customization".</summary>
public class JSONUniforms
{
    public List<JSONUniform>? jsonUniformList;
}
