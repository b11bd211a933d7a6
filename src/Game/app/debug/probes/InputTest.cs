/// <summary>Marks the object of an input trial. It has no behaviour.</summary>
public class InputTest : SceneBehaviour;
