-- The installations that may speak for a player. Keys are kept as hashes.
create table owners (userId text not null, keyHash text not null, primary key (userId, keyHash)) without rowid;

-- Sign-in accounts, each with the first token seen for it and the player that it brings back.
create table accounts (id text primary key, tokenHash text not null, userId text) without rowid;
create index accounts_of_player on accounts (userId);

create table profiles (userId text primary key, json text not null);

-- What the leaderboards need of a profile. Scores are sort keys (see BigScore).
create table players (
  id integer primary key autoincrement,
  userId text not null unique,
  firstName text not null,
  country text not null,
  avatar text not null,
  facebookId text,
  hidden integer not null,
  league integer not null,
  seniority integer not null,
  best text not null,
  week integer not null,
  weekBest text not null,
  month integer not null,
  monthBest text not null
);

-- One index for each board, in the order of its ranks and without the hidden players: a list is a short walk along it,
-- and a rank a count within it that never visits the table.
create index board_global on players (best, seniority) where hidden = 0;
create index board_league on players (league, best, seniority) where hidden = 0;
create index board_country on players (country, best, seniority) where hidden = 0;
create index board_week on players (week, weekBest, seniority) where hidden = 0;
create index board_month on players (month, monthBest, seniority) where hidden = 0;
create index players_by_facebook on players (facebookId) where facebookId is not null;

-- Sessions, devices and purchases, as the game reported them.
create table reports (
  id integer primary key, userId text not null, kind text not null, receivedAt text not null, data text not null
);
create index reports_of_player on reports (userId, kind);

create table pictures (id integer primary key, name text not null unique, userId text not null, png blob not null);
create index pictures_of_player on pictures (userId);

create table giftsTaken (userId text primary key) without rowid;

pragma user_version = 1;
