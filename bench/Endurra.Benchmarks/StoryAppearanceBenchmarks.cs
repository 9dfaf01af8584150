using BenchmarkDotNet.Attributes;
using Endurra.Game.Content;
using Endurra.Game.Content.StoryAppearance;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Benchmarks;

/// <summary>
/// The heroine's re-dress at home, which runs once a second: lens, hair with three pony tails,
/// swatch, panty, uniform colour, fur, then glasses, collar and hat, and the frame that takes the
/// old copies away. The setup checks that 1,000 re-dresses leave as many objects under "Player".
/// </summary>
[MemoryDiagnoser]
public class StoryAppearanceBenchmarks
{
    private HeadlessHost _host = null!;
    private Avatar _avatar = null!;
    private AIPlaceObjects _place = null!;
    private InMemoryAppearanceStore _record = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        StoryAttachments.Register(_host.Engine);
        HeroineContent.Register(_host.Engine);
        PlaceholderAssets.Register(_host.Engine);
        new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        _record = InMemoryAppearanceStore.Add();
        (_record.Lense, _record.Hair, _record.HairColorStyle) = ("LENSE_PINK", "HAIR_STYLE_1", "COLOR_3");
        (_record.Extension1, _record.Extension2, _record.Extension3) = ("HAIR_STYLE_6", "HAIR_STYLE_7", "HAIR_STYLE_8");
        _record.Uniform = "UNIFORM_WINTER_BLAZER_TEAL_WHITE";
        _record.Accessories.AddRange(["ACCESSORY_3_GLASSES_NERDY", "ACCESSORY_2_COLLAR_ANKH_GHOTIC", "ACCESSORY_5_HAT_4"]);
        var heroine = EngineObject.Instantiate(_host.Engine.Templates.Get(Heroine.TemplatePath)!);
        heroine.Name = Avatar.PlayerName;
        StoryAppearanceScenePart.Build();
        _avatar = GameObject.Find(Avatar.ObjectName)!.GetComponent<Avatar>()!;
        _place = heroine.GetComponent<AIPlaceObjects>()!;
        LoadingScene.LoadingSceneName = AllStaticMemberVariable.SCENE_NAME_START_SCREEN;
        _host.Step(3);
        // The first passes put on the record's body model and wait for it to wake.
        for (int i = 0; i < 10; i++) Redress();
        int before = Count(heroine);
        for (int i = 0; i < 1000; i++) Redress();
        int after = Count(heroine);
        Console.WriteLine($"Objects under \"Player\": {before} before 1,000 re-dresses, {after} after.");
        if (before != after) throw new InvalidOperationException("The re-dress leaves objects behind: " + before + " became " + after);
    }

    private static int Count(GameObject heroine) => heroine.GetComponentsInChildren<Transform>(true).Length;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Redress()
    {
        _place.addNewHairStyle = _place.addNewAccessoryStyle = true;
        _avatar.updateCustomizationDetails(_record.SavedKeys());
        _avatar.updateCustomizationDetails(_record.Accessories);
        _place.addNewAccessoryStyle = false;
        _host.Step();
    }
}
