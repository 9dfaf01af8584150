using Endurra.Platform.Device;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>Writes "Early Beta v." and the application version into the text on its object.</summary>
public class ApplicationVersion : Component
{
    protected override void Start()
    {
        var text = GetComponent<Text>();
        if (text is not null) text.Value = "Early Beta v." + ApplicationInfo.Version;
    }
}

/// <summary>Writes "V.: " and the application version into the text on its object.</summary>
public class GameDevelopmentVersion : Component
{
    protected override void Start()
    {
        var text = GetComponent<Text>();
        if (text is not null) text.Value = "V.: " + ApplicationInfo.Version;
    }
}
