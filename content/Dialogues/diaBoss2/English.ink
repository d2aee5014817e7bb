INCLUDE CVFunctions.ink
VAR type = "Passive"

=== GameOver_WithDeaths_1
HoodieBoy: Too slow, doc. I've had five coffees and you've had none.
-> END

=== GameOver_WithDeaths_2
HoodieBoy: Again? My heart's doing a drum solo and you can't keep up.
-> END

=== GameOver_WithDeaths_3
BrewinBarista: Listen for the call, then answer one beat later. Like taking an order.
-> END

=== GameOver_WithDeaths_4
HoodieBoy: I could do this all night. I literally can't sleep.
-> END

=== GameOver_WithDeaths_5
Zud: Five times. Maybe cut him off at four coffees next time.
-> END

=== GameOver_WithDeaths_10
HoodieBoy_happy: Ten! You're almost as stubborn as my espresso machine.
-> END

=== GameOver_WithDeaths_12
BrewinBarista: Twelve tries. I'm making you a decaf. Both of you.
-> END

=== GameOver_WithDeaths_Max_Random_1
HoodieBoy: Refill! Round and round we go.
-> END

=== GameOver_WithDeaths_Max_Random_2
HoodieBoy: My hands won't stop shaking. Yours neither, huh?
-> END

=== GameOver_AfterBar_94_WithDeaths_1
HoodieBoy: So close! I could already smell the decaf.
-> END

=== GameOver_AfterBar_94_WithDeaths_2
Zud: He's nearly out of steam. Keep answering, right to the end.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_1
HoodieBoy: The last lap again? My legs are jelly.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_2
BrewinBarista: Almost closing time. One more go, and then we all rest.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_3
HoodieBoy_happy: You keep coming back for the last song. I like that.
-> END
