/*
 * Opens the school and checks that the heroine, the camera's DialogueReader and the submit button
 * exist, then steps sixty times more, so that a floor that doesn't hold her would show in her
 * height.
 */
using Endurra.Game.Content;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.School;

[Collection(GlobalState.Collection)]
public class SchoolSceneTests
{
    [Fact]
    public void The_school_opens_with_the_heroine_on_the_floor_and_the_story_reader_on_the_camera()
    {
        using var school = new SchoolFixture();
        Assert.NotNull(school.Heroine);
        Assert.NotNull(GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<DialogueReader>());
        Assert.NotNull(GameObject.Find("ButtonSubmit"));
        school.Game.Step(60);
        // She stands on the floor, not falling through it.
        Assert.InRange(school.Heroine.Transform.Position.Y, -0.2f, 0.5f);
    }
}
