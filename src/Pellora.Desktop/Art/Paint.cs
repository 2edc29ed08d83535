using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>The straight (not premultiplied) colour a fill takes at a point.</summary>
internal delegate Vector4 Paint(Vector2 p);
