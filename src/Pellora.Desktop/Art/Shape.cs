using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>Signed distance from a point to a shape, in the canvas's units: negative inside.</summary>
internal delegate float Shape(Vector2 p);
