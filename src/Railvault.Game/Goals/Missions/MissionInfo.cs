namespace Railvault.Goals;

// PENDING: goals
public readonly record struct MissionInfo(int progress, bool complete);
