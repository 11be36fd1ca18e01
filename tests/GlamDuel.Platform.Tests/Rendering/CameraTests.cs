/*
 * Checks how the orthographic camera turns world points into screen pixels and back, and how the
 * engine picks the camera it draws with. Scenes are built inside LoadScene, after which most tests
 * query the camera directly. Unless a test changes the size or the screen, the fixture's view
 * applies: 1280 x 720 with 100 pixels per unit and the world origin at (640, 360).
 */
using System.Numerics;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Rendering;

public sealed class CameraTests : RenderingFixture
{
    /// <summary>
    /// Runs one frame whose input carries the new screen size, which is how the camera learns of
    /// it.
    /// </summary>
    void Screen(int width, int height) => Engine.RunFrame(new InputFrame { ScreenWidth = width, ScreenHeight = height }, 1f / 60f);

    [Theory]
    [InlineData(1280, 720, 5f, 0f, 0f)]
    [InlineData(720, 1280, 5f, 3f, -2f)]
    [InlineData(3000, 1000, 2.5f, -1f, 4f)]
    [InlineData(800, 800, 10f, 0.5f, 0.5f)]
    [InlineData(500, 1500, 1f, 0f, 0f)]
    public void World_and_screen_points_map_both_ways_at_any_aspect(int width, int height, float size, float camX, float camY)
    {
        Camera camera = null!;
        LoadScene("S", () =>
        {
            camera = AddCamera();
            camera.OrthographicSize = size;
            camera.Transform.Position = new Vector3(camX, camY, -10f);
        });
        Screen(width, height);

        Assert.Equal(width / (float)height, camera.Aspect, 5);
        // OrthographicSize is half the visible height, so 720 pixels at size 5 give 720 / 10 = 72
        // pixels per unit. Width follows from the aspect.
        Assert.Equal(height / (2f * size), camera.PixelsPerUnit, 4);
        AssertNear(new Vector2(width / 2f, height / 2f), camera.WorldToScreen(new Vector3(camX, camY, 7f)));
        // The upper edge of the view maps to y = height, so screen y grows upwards from the
        // bottom.
        AssertNear(new Vector2(width / 2f, height), camera.WorldToScreen(new Vector2(camX, camY + size)));
        AssertNear(new Vector2(0f, height / 2f), camera.WorldToScreen(new Vector2(camX - size * camera.Aspect, camY)), 1e-2f);

        var bounds = camera.WorldBounds;
        Assert.Equal(2f * size * camera.Aspect, bounds.Width, 3);
        Assert.Equal(2f * size, bounds.Height, 3);

        foreach (var screen in new[] { Vector2.Zero, new Vector2(width, height), new Vector2(width * 0.25f, height * 0.8f) })
        {
            var world = camera.ScreenToWorld(screen, 50f);
            // The second argument is a distance from the camera plane: -10 + 50 = 40. Depth does
            // not affect the way back to the screen.
            Assert.Equal(40f, world.Z, 4);
            AssertNear(screen, camera.WorldToScreen(world), 1e-2f);
        }
    }

    [Fact]
    public void A_shake_moves_the_picture_and_the_pointer_mapping_together()
    {
        Camera camera = null!;
        LoadScene("S", () => camera = AddCamera());
        camera.ScreenShake = new Vector2(12f, -7f);
        // The shake is in pixels and is added to the unshaken position: 640 + 12 and 360 - 7.
        AssertNear(new Vector2(652f, 353f), camera.WorldToScreen(Vector2.Zero));
        AssertNear(Vector2.Zero, new Vector2(camera.ScreenToWorld(new Vector2(652f, 353f)).X, camera.ScreenToWorld(new Vector2(652f, 353f)).Y));
    }

    [Fact]
    public void A_ray_through_a_screen_point_starts_on_the_camera_plane_and_looks_along_z()
    {
        Camera camera = null!;
        LoadScene("S", () =>
        {
            camera = AddCamera();
            camera.Transform.Position = new Vector3(1f, 2f, -10f);
        });
        // 740 is 100 pixels right of the centre, one world unit, so the ray starts at x = 1 + 1
        // and keeps the camera's own z.
        var ray = camera.ScreenPointToRay(new Vector2(740f, 360f));
        Assert.Equal(new Vector3(2f, 2f, -10f), ray.Origin);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
    }

    [Fact]
    public void The_main_camera_is_the_first_shown_enabled_camera_of_the_loaded_scenes()
    {
        Camera first = null!, second = null!;
        LoadScene("S", () =>
        {
            first = AddCamera("First");
            second = AddCamera("Second");
        });
        Assert.Same(first, Camera.Main);

        // No frame runs between these changes and the checks, so Main has to reflect them at once.
        first.Enabled = false;
        Assert.Same(second, Camera.Main);

        first.Enabled = true;
        // Hierarchy order decides, not creation order: Second now stands before First.
        second.Object.Transform.SetAsFirstSibling();
        Assert.Same(second, Camera.Main);

        second.Object.SetActive(false);
        Assert.Same(first, Camera.Main);

        first.Background = Color.Red;
        Frames();
        Assert.Equal(Color.Red, Engine.DrawList.Background);

        // Second is still hidden from above, so no camera qualifies once First is gone.
        SceneObject.DestroyNow(first.Object);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Without_a_camera_the_world_is_seen_from_the_origin_at_the_default_size()
    {
        LoadScene("S", () => AddSprite("Lonely"));
        Assert.Null(Camera.Main);
        var view = Engine.Rendering.ViewCamera;
        Assert.Equal(Vector3.Zero, view.Transform.Position);
        Assert.Equal(5f, view.OrthographicSize);
        Assert.Equal(["Lonely"], DrawnTextureNames());
        Assert.Null(SceneObject.Find("DefaultView", includeHidden: true));
    }
}
