// Tests that use an engine or the game's static state share this collection and run alone, one
// at a time; every other test class runs in parallel with the rest.
[CollectionDefinition(GlobalState.Collection, DisableParallelization = true)]
public sealed class GlobalStateCollection;
