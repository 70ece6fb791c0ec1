using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Rosewood.Engine;

namespace Rosewood.StoryBuild;

/// <summary>
/// Builds a content package: add assets by name and kind, then write the zip with its manifest. Entry paths are
/// made from the asset's position and a cleaned copy of its name, so any asset name is safe inside the archive.
/// </summary>
public sealed class ContentPackageWriter
{
    readonly List<(string Name, string Kind, Action<Stream> Write, string Extension)> _assets = new();

    public int Count => _assets.Count;

    public ContentPackageWriter AddText(string name, string text) =>
        Add(name, AssetKind.Text, Encoding.UTF8.GetBytes(text), ".txt");

    /// <summary>A chapter tree (JSON) under the template's name, such as "enchapter3".</summary>
    public ContentPackageWriter AddChapterTemplate(string name, string json) =>
        Add(name, AssetKind.Chapter, Encoding.UTF8.GetBytes(json), ".json");

    public ContentPackageWriter AddChapterTemplate(string name, byte[] json) => Add(name, AssetKind.Chapter, json, ".json");

    /// <summary>A chapter tree written straight into the package as it is packed, never held whole as bytes.</summary>
    public ContentPackageWriter AddChapterTemplate(string name, Action<Stream> writeJson) => Add(name, AssetKind.Chapter, writeJson, ".json");

    /// <summary>An SVG or PNG picture; its size must be readable, as the package reader will insist.</summary>
    public ContentPackageWriter AddSprite(string name, byte[] svgOrPng)
    {
        if (!SpriteHeader.TryRead(svgOrPng, out _, out _, out _, out var error))
            throw new ArgumentException($"sprite {name}: {error}", nameof(svgOrPng));
        return Add(name, AssetKind.Sprite, svgOrPng, SpriteHeader.IsPng(svgOrPng) ? ".png" : ".svg");
    }

    public ContentPackageWriter AddSpriteFile(string name, string path) => AddSprite(name, File.ReadAllBytes(path));

    /// <summary>Raw bytes of a given kind.</summary>
    public ContentPackageWriter AddBytes(string name, string kind, byte[] data)
    {
        if (!AssetKind.IsKnown(kind)) throw new ArgumentException($"unknown asset kind {kind}", nameof(kind));
        return kind == AssetKind.Sprite ? AddSprite(name, data) : Add(name, kind, data, kind == AssetKind.Chapter ? ".json" : ".txt");
    }

    ContentPackageWriter Add(string name, string kind, byte[] data, string extension) => Add(name, kind, s => s.Write(data), extension);

    ContentPackageWriter Add(string name, string kind, Action<Stream> write, string extension)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("asset name is empty", nameof(name));
        if (_assets.Any(a => a.Name == name)) throw new ArgumentException($"asset {name} added twice", nameof(name));
        _assets.Add((name, kind, write, extension));
        return this;
    }

    /// <summary>The package as zip bytes.</summary>
    public byte[] ToArray()
    {
        using var ms = new MemoryStream();
        WriteTo(ms);
        return ms.ToArray();
    }

    /// <summary>Writes the package into <paramref name="stream"/>, which stays open.</summary>
    public void WriteTo(Stream stream)
    {
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            var manifest = new List<(string Name, string Kind, string Path)>();
            for (var i = 0; i < _assets.Count; i++)
            {
                var (name, kind, write, ext) = _assets[i];
                var path = $"assets/{i:D3}-{Clean(name)}{ext}";
                manifest.Add((name, kind, path));
                // Pictures in PNG are already compressed.
                var level = ext == ".png" ? CompressionLevel.NoCompression : CompressionLevel.Optimal;
                using var s = zip.CreateEntry(path, level).Open();
                write(s);
            }
            using var m = zip.CreateEntry(ContentPackage.ManifestEntry, CompressionLevel.Optimal).Open();
            using var w = new Utf8JsonWriter(m, new JsonWriterOptions { Indented = true });
            w.WriteStartObject();
            w.WriteNumber("format", ContentPackage.FormatVersion);
            w.WriteStartArray("assets");
            foreach (var (name, kind, path) in manifest)
            {
                w.WriteStartObject();
                w.WriteString("name", name);
                w.WriteString("kind", kind);
                w.WriteString("path", path);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
    }

    /// <summary>Writes the package to <paramref name="path"/> atomically (temporary file, then a rename).</summary>
    public void WriteTo(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        AtomicFile.Write(path, ToArray());
    }

    static string Clean(string name)
    {
        var sb = new StringBuilder(Math.Min(name.Length, 40));
        foreach (var c in name.Take(40)) sb.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        return sb.ToString();
    }
}
