using System.Reflection.PortableExecutable;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Rubblewake.Tests.Desktop;

/// <summary>
/// The Windows program takes its resources from the game's library, so they are read there: what Windows shows of
/// the program, and what it is told of it before the program runs.
/// </summary>
public sealed class WindowsResourcesTests
{
    private const int IconType = 3;
    private const int IconGroupType = 14;
    private const int VersionType = 16;
    private const int ManifestType = 24;

    private static readonly Dictionary<(int Type, string Name), byte[]> Resources =
        Read(Path.Combine(AppContext.BaseDirectory, "Rubblewake.dll"));

    [Theory]
    [InlineData("InternalName", "Rubblewake.exe")]
    [InlineData("OriginalFilename", "Rubblewake.exe")]
    [InlineData("ProductName", "Rubblewake")]
    [InlineData("LegalCopyright", "Copyright © 2027 Rubblewake")]
    [InlineData("FileVersion", "1.0.0.0")]
    public void TheVersionNamesTheProgram(string key, string value)
    {
        string version = Encoding.Unicode.GetString(Resources[(VersionType, "1")]);
        Match found = Regex.Match(version, $"{key}\0+([^\0]*)\0");
        Assert.True(found.Success, $"the version has no {key}");
        Assert.Equal(value, found.Groups[1].Value);
    }

    [Fact]
    public void TheManifestIsTheGamesOwnAndAsksForSharpPixelsOnEveryMonitor()
    {
        XDocument manifest = XDocument.Parse(Encoding.UTF8.GetString(Resources[(ManifestType, "1")]));
        XElement[] all = [.. manifest.Descendants()];

        XElement identity = all.Single(e => e.Name.LocalName == "assemblyIdentity");
        Assert.Equal("Rubblewake.Game", identity.Attribute("name")?.Value);
        Assert.StartsWith("PerMonitorV2", all.Single(e => e.Name.LocalName == "dpiAwareness").Value);
        // Windows 10 and 11, without which the system treats the program as one written for an older Windows.
        Assert.Contains(
            "{8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a}",
            all.Where(e => e.Name.LocalName == "supportedOS").Select(e => e.Attribute("Id")?.Value));
    }

    // The window's class takes the group named for the window's library, which the desktop shows until the game's own
    // icon reaches the window; without it, that is the system's blank one.
    [Fact]
    public void TheIconIsThereForTheProgramAndForTheWindowsClass()
    {
        byte[] file = File.ReadAllBytes("Rubblewake.ico");
        int count = BitConverter.ToUInt16(file, 4);
        foreach (string group in new[] { "GLFW_ICON", "32512" })
        {
            byte[] entries = Resources[(IconGroupType, group)];
            Assert.Equal(count, BitConverter.ToUInt16(entries, 4));
            for (int entry = 0; entry < count; entry++)
            {
                int at = 6 + (16 * entry);
                int id = BitConverter.ToUInt16(entries, 6 + (14 * entry) + 12);
                Assert.Equal(file[at..(at + 12)], entries[(6 + (14 * entry))..][..12]);
                Assert.Equal(
                    file[BitConverter.ToInt32(file, at + 12)..][..BitConverter.ToInt32(file, at + 8)],
                    Resources[(IconType, $"{id}")]);
            }
        }
    }

    /// <summary>Every resource of the file by its type and name, in its first language.</summary>
    private static Dictionary<(int Type, string Name), byte[]> Read(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        DirectoryEntry table = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        byte[] section = [.. reader.GetSectionData(table.RelativeVirtualAddress).GetContent()];
        Dictionary<(int, string), byte[]> found = [];
        foreach ((string type, int typeAt) in Entries(section, 0))
        {
            foreach ((string name, int nameAt) in Entries(section, typeAt))
            {
                int data = Entries(section, nameAt).First().At;
                int rva = BitConverter.ToInt32(section, data);
                found[(int.Parse(type, System.Globalization.CultureInfo.InvariantCulture), name)] =
                    section[(rva - table.RelativeVirtualAddress)..][..BitConverter.ToInt32(section, data + 4)];
            }
        }

        return found;
    }

    // A directory's entries: each names its child by a number, or by a text kept elsewhere in the section.
    private static IEnumerable<(string Name, int At)> Entries(byte[] section, int directory)
    {
        int count = BitConverter.ToUInt16(section, directory + 12) + BitConverter.ToUInt16(section, directory + 14);
        for (int entry = 0; entry < count; entry++)
        {
            int at = directory + 16 + (8 * entry);
            uint name = BitConverter.ToUInt32(section, at);
            uint child = BitConverter.ToUInt32(section, at + 4);
            int text = (int)(name & 0x7FFFFFFF);
            yield return (
                (name & 0x80000000) != 0
                    ? Encoding.Unicode.GetString(section, text + 2, BitConverter.ToUInt16(section, text) * 2)
                    : $"{name}",
                (int)(child & 0x7FFFFFFF));
        }
    }
}
