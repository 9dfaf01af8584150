using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Resources;

/// <summary>Static view of the current engine's resource store.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => Engine.Current.Resources.Load<T>(path);

    public static GameObject? LoadTemplate(string path) => Engine.Current.Resources.Load<GameObject>(path);
}
