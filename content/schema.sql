-- The packaged database: every new player's database starts as a copy of it. The build runs this script first,
-- then the others in this folder. The game itself creates the tables that start empty.
--
-- Players who have a database already receive changed content only when the version rises, here and in
-- Constants.DatabaseVersion.
PRAGMA user_version = 111;

CREATE TABLE FeaturesConfig (
  type       INTEGER PRIMARY KEY NOT NULL,
  title      VARCHAR,
  status     INTEGER DEFAULT 100,
  tag1       VARCHAR DEFAULT '0',
  tag2       VARCHAR DEFAULT '0',
  tag3       VARCHAR DEFAULT '0',
  tag4       VARCHAR DEFAULT '0',
  tag5       VARCHAR DEFAULT '0',
  dt         DATETIME DEFAULT '0001-01-01 00:00:00',
  isDel      INTEGER DEFAULT 0,
  updatedAt  VARCHAR DEFAULT '2025-01-01 00:00:00',
  createdAt  VARCHAR DEFAULT '2025-01-01 00:00:00',
  ts         INTEGER DEFAULT 0,
  actDt      DATETIME DEFAULT '0001-01-01 00:00:00',
  minVersion INTEGER DEFAULT 0,
  os         VARCHAR DEFAULT 'android'
);

CREATE TABLE IAPProductDef (
  productId       VARCHAR PRIMARY KEY NOT NULL,
  name            VARCHAR,
  tag             VARCHAR,
  price           VARCHAR,
  priceInt        INTEGER,
  img             VARCHAR DEFAULT '',
  qty             INTEGER,
  discQty         INTEGER,
  status          INTEGER DEFAULT 100,
  type            INTEGER,
  iapOrder        INTEGER,
  isDiscAvailable INTEGER,
  isDiscActive    INTEGER DEFAULT -100,
  localPrice      VARCHAR DEFAULT ''
);

CREATE TABLE MilestoneDef (
  blockExp INTEGER PRIMARY KEY NOT NULL,
  offers   INTEGER DEFAULT 0,
  availed  INTEGER DEFAULT 0,
  reward   INTEGER,
  duCost   INTEGER,
  offerMsg VARCHAR,
  status   INTEGER DEFAULT 100
);

CREATE TABLE UserLevelDef (
  id         INTEGER PRIMARY KEY NOT NULL,
  startScore INTEGER,
  endScore   INTEGER
);
