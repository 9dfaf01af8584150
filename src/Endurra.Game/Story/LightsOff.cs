using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Story;

/// <summary>A light switch: each light flips, so lights that differed keep differing.</summary>
public class LightsOff : Component
{
    public GameObject[] lights = [];

    public void OnClick_LightsOff()
    {
        foreach (var holder in lights)
            if (holder is not null && holder && holder.GetComponent<Light>() is { } light) light.Enabled = !light.Enabled;
    }
}
