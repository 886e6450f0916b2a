/// <summary>Takes an engine enumeration, so that a binding of one can be tried.</summary>
public sealed class TestEnum
{
    public void Test(SimulationSpace space) { }
}
