using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The ground the school stands on.</summary>
public static class SchoolGrounds
{
    public static void Build(SchoolScene school) =>
        SchoolBlocks.Block("Floor", new Vector3(60f, -0.1f, 60f), new Vector3(160f, 0.2f, 160f), new Color(0.42f, 0.5f, 0.36f));
}
