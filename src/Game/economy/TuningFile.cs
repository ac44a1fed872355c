using Cindral.Game.Content;

namespace Cindral.Game.Economy;

/// <summary>
/// Reads the authored tuning record. Every field must be written out except
/// <c>towerParamsOn</c> (true when absent); <c>botsGeneratorMode</c> is written by name
/// ("Straight" or "Cyclic"). The getters need towers to look up and enemy health to divide by.
/// </summary>
public static class TuningFile
{
    /// <exception cref="AuthoredFileException">The file is missing, not JSON, or not a complete, sensible record.</exception>
    public static Parameters Load(string path)
    {
        var parameters = AuthoredFile.Load<Parameters>(path, (typeof(Parameters), nameof(Parameters.towerParamsOn)));
        CheckValues(path, parameters);
        return parameters;
    }

    /// <summary>What the getters rely on: towers to look up and enemy health to divide by.</summary>
    private static void CheckValues(string path, Parameters parameters)
    {
        if (parameters.towerParams.Length == 0)
            throw new AuthoredFileException(path, nameof(Parameters.towerParams), "must list at least one tower level");
        for (int stage = 0; stage < parameters.botStagesHealth.Length; stage++)
            if (parameters.botStagesHealth[stage] <= 0)
                throw new AuthoredFileException(path, $"{nameof(Parameters.botStagesHealth)}[{stage}]", "must be positive");
    }
}
