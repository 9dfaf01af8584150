using Endurra.Game.Story.Seams;

namespace Endurra.Game.Story;

// The story shops reach the story save through this seam.
public partial class SaveGame : IStoryShopSave;
