/*
 * Checks the pets that follow a player, from template to movement. The catalogue test looks up a
 * template for each entry and inspects its components; the other tests build a pet directly with
 * PetTemplates.Build, activate it and read the animation number from its Animator. A pet moves
 * only as the test host is stepped, so each movement check comes after a step or a span of game
 * time.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Content;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Animation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class PetTests
{
    [Fact]
    public void Every_pet_of_the_catalogue_has_a_battlefield_template_that_can_follow()
    {
        using var host = new GameTestHost();
        Endurra.Game.Core.GameScenes.RegisterAll(host.Engine);
        var pets = Endurra.Game.Progression.CatalogueText.readPets(host.Engine.Resources.TryLoad<Platform.Resources.TextAsset>("json/json_pets")!.Text)!.jsonPetList!;
        Assert.NotEmpty(pets);

        foreach (var pet in pets)
        {
            // The template name is the folder constant joined to the pet's catalogue key, so
            // renaming a key without its template makes this test fail.
            var copy = EngineObject.Instantiate(host.Engine.Templates.Get(PetTemplates.Folder + pet!.key)!);
            Assert.NotNull(copy.GetComponent<AICharacterControlPet>());
            Assert.NotNull(copy.GetComponent<ThirdPersonCharacterPet>());
            Assert.NotNull(copy.GetComponent<NavMeshAgent>());
        }
    }

    /// <summary>
    /// The cases sit around the two thresholds: 0.05 stays idle, 0.5 walks, and 0.7 itself already
    /// runs, so the upper bound is inclusive.
    /// </summary>
    [Theory]
    [InlineData(0.05f, ThirdPersonCharacterPet.Idle)]
    [InlineData(0.5f, ThirdPersonCharacterPet.Walk)]
    [InlineData(0.7f, ThirdPersonCharacterPet.Run)]
    [InlineData(1f, ThirdPersonCharacterPet.Run)]
    public void A_pet_walks_from_a_tenth_and_runs_from_seven_tenths_of_full_speed(float forward, int animation)
    {
        using var host = new GameTestHost();
        var pet = PetTemplates.Build("DUCK");
        pet.SetActive(true);
        host.Host.Step(1);

        pet.GetComponent<ThirdPersonCharacterPet>()!.Move(new Vector3(0f, 0f, forward), false, false);

        Assert.Equal(animation, pet.GetComponent<Animator>()!.GetInteger("animation"));
    }

    [Fact]
    public void A_pet_trots_after_its_owner_and_stops_near_it()
    {
        using var host = new GameTestHost();
        var ground = GameObject.CreatePrimitive(PrimitiveType.Cube);
        // Half a unit high and centred at y -0.25, the cube has its top face at y 0, the height at
        // which the owner stands.
        ground.Transform.Position = new Vector3(0f, -0.25f, 0f);
        ground.Transform.LocalScale = new Vector3(30f, 0.5f, 30f);
        NavMesh.Bake(new NavMeshBakeSettings { Area = new Bounds(Vector3.Zero, new Vector3(30f, 4f, 30f)), CellSize = 0.5f, AgentRadius = 0.3f });
        var owner = new GameObject("Owner");
        owner.Transform.Position = new Vector3(0f, 0f, 8f);
        var pet = PetTemplates.Build("CAT");
        pet.SetActive(true);
        pet.GetComponent<AICharacterControlPet>()!.SetTarget(owner.Transform);

        host.Host.StepSeconds(4f);

        float distance = Vector3.Distance(pet.Transform.Position, owner.Transform.Position);
        // The lower bound catches a pet that runs into its owner, the upper one a pet that never
        // arrives; the idle animation below shows that it has stopped rather than being on its way
        // past.
        Assert.InRange(distance, 0.5f, 2.5f);
        Assert.Equal(ThirdPersonCharacterPet.Idle, pet.GetComponent<Animator>()!.GetInteger("animation"));
    }
}
