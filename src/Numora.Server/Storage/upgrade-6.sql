-- The player that an installation left when it signed in to an account that had one, until it speaks as that account's
-- player: a device that never heard the sign-in's reply plays on as before, and may.
create table signInsUnheard (keyHash text primary key, userId text not null) without rowid;
create index signInsUnheard_by_player on signInsUnheard (userId);

pragma user_version = 6;
