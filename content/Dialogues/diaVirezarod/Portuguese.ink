INCLUDE CVFunctions.ink
VAR type = "Passive"

=== virezarod1
SamuraiBoss: Quarenta anos sem dormir. Quarenta anos marcando o ritmo.
Samurai: Mestre, o residente só quer acalmar o seu coração.
SamuraiBoss_angry: Então que o residente acompanhe!
-> END

=== virezarod2
SamuraiBoss: Você também vê, residente. O código debaixo do jardim.
Zud: Isso... não é um sintoma que eu saiba nomear.
-> END

=== virezarod3
SamuraiBoss: Ele conta por mim quando eu não consigo. Não me deixa descansar.
Samurai: Então nós contaremos pelo senhor, mestre.
-> END

=== virezarod4
SamuraiBoss_angry: <shout>CHEGA!</shout>
-> END

=== GameOver_WithDeaths_1
SamuraiBoss: Lento demais. Um coração não espera por quem hesita.
-> END

=== GameOver_WithDeaths_2
SamuraiBoss: Vacilou de novo. Conte, residente. Conte!
-> END

=== GameOver_WithDeaths_3
Samurai: Respire com ele, não contra ele. Sete, e golpeie.
-> END

=== GameOver_WithDeaths_4
SamuraiBoss: Sobrevivi a quarenta invernos. Posso sobreviver a você.
-> END

=== GameOver_WithDeaths_5
Zud: Cinco tentativas. Ele está se divertindo demais.
SamuraiBoss_happy: Estou.
-> END

=== GameOver_WithDeaths_10
SamuraiBoss: Dez vezes. Teimoso. Eu também já fui.
-> END

=== GameOver_WithDeaths_12
Samurai: Mestre, o senhor podia deixar o residente ganhar. Só uma vez.
SamuraiBoss: Não.
-> END

=== GameOver_WithDeaths_Max_Random_1
SamuraiBoss: Dormir é para os indisciplinados. De pé.
-> END

=== GameOver_WithDeaths_Max_Random_2
SamuraiBoss: A flor cai. O residente cai. De novo.
-> END
