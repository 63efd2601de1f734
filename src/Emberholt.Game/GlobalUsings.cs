// Also compiled into the local server and the game's tests.
global using Emberholt.Engine;
global using Emberholt.Engine.Audio;
global using Emberholt.Engine.Content;
global using Emberholt.Engine.Graphics;
global using Emberholt.Engine.Input;
global using Emberholt.Engine.Physics;
global using Emberholt.Engine.Scenes;
global using Emberholt.Engine.Services;
global using Emberholt.Engine.UI;
global using Emberholt.Game.Combat;
global using Emberholt.Game.Core;
global using Emberholt.Game.Items;
global using Emberholt.Game.Players;
global using Emberholt.Game.Social;
global using Emberholt.Game.World;
