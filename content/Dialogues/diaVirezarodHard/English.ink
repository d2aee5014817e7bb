INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Interlude
SamuraiBoss_angry: It is not I who keeps the beat tonight.
Samurai: Master? Your voice... it is not yours.
-> END

=== InterludeAlt
SamuraiBoss: Five times you have come back. The thing in me has started counting you.
Zud: Great. Now the virus keeps score.
-> END

=== Interlude2
SamuraiBoss: <static>It is in the code now. It is in everything.</static>
Zud: Then we follow it in. Keep counting to seven.
-> END

=== Interlude3
SamuraiBoss_angry: <shout>GET OUT OF MY HEAD!</shout>
Samurai: Hold on, Master. One more battle.
-> END

=== Perfect
SamuraiBoss: Not one beat missed. It has nowhere left to hide.
Samurai: Sleep now, Master. We will keep the time.
-> END

=== GameOver0
SamuraiBoss: The night is long, intern. Start again.
-> END

=== GameOver1
SamuraiBoss: <static>Seven. You forgot the seven.</static>
-> END

=== GameOverClose
SamuraiBoss: So close. It almost let go of me.
Samurai: Again, intern. Please.
-> END
