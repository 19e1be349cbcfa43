global using Causeway.Engine.Graphics;
global using Causeway.Engine.Input;
global using Causeway.Engine.Maths;
global using Causeway.Engine.Objects;
global using Causeway.Engine.UI;
global using Causeway.Engine.World;
