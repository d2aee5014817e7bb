INCLUDE CVFunctions.ink
VAR type = "Passive"

=== virezarod1
SamuraiBoss: Forty years I have not slept. Forty years I have kept the beat.
Samurai: Master, the intern only wants to steady your heart.
SamuraiBoss_angry: Then let the intern keep up!
-> END

=== virezarod2
SamuraiBoss: You see it too, intern. The code under the garden.
Zud: That's... not a symptom I have a name for.
-> END

=== virezarod3
SamuraiBoss: It counts for me when I cannot. It will not let me rest.
Samurai: Then we will count for you, Master.
-> END

=== virezarod4
SamuraiBoss_angry: <shout>ENOUGH!</shout>
-> END

=== GameOver_WithDeaths_1
SamuraiBoss: Too slow. A heart does not wait for the one who hesitates.
-> END

=== GameOver_WithDeaths_2
SamuraiBoss: Again you falter. Count, intern. Count!
-> END

=== GameOver_WithDeaths_3
Samurai: Breathe with him, not against him. Seven, and strike.
-> END

=== GameOver_WithDeaths_4
SamuraiBoss: I have outlasted forty winters. I can outlast you.
-> END

=== GameOver_WithDeaths_5
Zud: Five tries. He's enjoying this far too much.
SamuraiBoss_happy: I am.
-> END

=== GameOver_WithDeaths_10
SamuraiBoss: Ten times. Stubborn. I was stubborn once too.
-> END

=== GameOver_WithDeaths_12
Samurai: Master, you could let the intern win. Just once.
SamuraiBoss: No.
-> END

=== GameOver_WithDeaths_Max_Random_1
SamuraiBoss: Sleep is for the undisciplined. Rise.
-> END

=== GameOver_WithDeaths_Max_Random_2
SamuraiBoss: The blossom falls. The intern falls. Again.
-> END
