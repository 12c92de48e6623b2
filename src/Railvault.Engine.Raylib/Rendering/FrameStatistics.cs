namespace Railvault.Engine.Raylib;

/// <summary>What one frame cost, shadows and outlines included.</summary>
public readonly record struct FrameStatistics(int Triangles, int DrawCalls);
