global using Railvault.Catalog;
global using Railvault.Content;
global using Railvault.Core;
global using Railvault.Engine.Raylib;
global using Railvault.Online;
global using Railvault.Powerups;
global using Railvault.Profile;
global using Railvault.Social.Client;
