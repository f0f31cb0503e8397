namespace Client.Services.Payments;

/// <summary>Takes the processors of one interface; the first registered for a variant class keeps it.</summary>
public interface IProcessorRegistry<in T> where T : class
{
    void Register(T processor);
}
