/*
 * Checks where the pictures folder is looked for, with the environment and the one readable file
 * replaced by lambdas, so the disk is not touched.
 */
using GlamDuel.Desktop.Photo;

namespace GlamDuel.Desktop.Tests.Photo;

public sealed class PicturesFolderTests
{
    const string UserDirs = "/home/ana/.config/user-dirs.dirs";

    /// <summary>
    /// Any path other than UserDirs reads as null, like a missing file, so a search in the wrong
    /// place ends at the home folder's default.
    /// </summary>
    static string? Find(string? xdgPictures, string? userDirs, string? home = "/home/ana") =>
        PicturesFolder.Find(
            name => name switch
            {
                "HOME" => home,
                "XDG_PICTURES_DIR" => xdgPictures,
                _ => null,
            },
            path => path == UserDirs ? userDirs : null);

    /// <summary>
    /// Only absolute paths count, once $HOME is filled in: "photos" and "../../etc" are both passed
    /// over in favour of /home/ana/Pictures.
    /// </summary>
    [Theory]
    [InlineData("/data/photos", null, "/data/photos")]
    [InlineData("photos", null, "/home/ana/Pictures")]
    [InlineData(null, "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ana/Bilder")]
    [InlineData(null, "# written by xdg-user-dirs-update\nXDG_PICTURES_DIR=\"/media/pics\"\n", "/media/pics")]
    [InlineData(null, "XDG_PICTURES_DIR=\"../../etc\"\n", "/home/ana/Pictures")]
    [InlineData(null, "XDG_MUSIC_DIR=\"$HOME/Music\"\n", "/home/ana/Pictures")]
    [InlineData(null, null, "/home/ana/Pictures")]
    public void The_pictures_folder_comes_from_the_environment_then_the_user_dirs_file_then_the_home_folder(string? xdgPictures, string? userDirs, string expected)
    {
        Assert.Equal(expected, Find(xdgPictures, userDirs));
    }
}
