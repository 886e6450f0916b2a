/// <summary>A service that lives on the object "GameManager" and is found through the facade by its key.</summary>
public class Manager : Base, IManager;
