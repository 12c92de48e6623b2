global using Railvault.Catalog;
global using Railvault.Content.Tuning;
global using Railvault.Core;
global using Railvault.Online;
global using Railvault.Powerups;
global using Railvault.Profile;
global using Railvault.Run;
global using Railvault.Social.Client;
