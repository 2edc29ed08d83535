using System.Numerics;
using Raylib_cs;

namespace Pellora.Desktop.Art;

/// <summary>A picture on the atlas: its texture, its pixels there, its size in the world, and how it stretches.</summary>
internal readonly record struct AtlasSprite(Texture2D Texture, Rectangle Source, Vector2 NativeSize, NineSlice? Slice);
