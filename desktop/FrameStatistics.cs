namespace Kaltmere.Desktop;

/// <summary>What the last frame took to draw, and how many meshes and textures the GPU holds.</summary>
public readonly record struct FrameStatistics(int DrawCalls, int Triangles, int Meshes, int Textures);
