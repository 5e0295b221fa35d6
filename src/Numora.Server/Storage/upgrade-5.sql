-- An installation holds rights only over the player it plays now.
delete from owners where exists
  (select 1 from installations where installations.keyHash = owners.keyHash and installations.userId <> owners.userId);

-- Sign-in tokens, by a hash of their id, from the first installation that presented them until they expire.
create table tokensTaken (
  tokenId text primary key, keyHash text not null, accountId text not null, expiresAt integer not null,
  ended integer not null default 0
) without rowid;
create index tokensTaken_by_expiry on tokensTaken (expiresAt);
create index tokensTaken_of_account on tokensTaken (accountId, keyHash);

-- When an installation last signed out of each account, in seconds of Unix time: tokens issued earlier prove nothing.
create table signOuts (accountId text primary key, at integer not null) without rowid;

pragma user_version = 5;
