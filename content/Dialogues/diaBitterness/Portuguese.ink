INCLUDE CVFunctions.ink
VAR type = "Passive"

// O chefe noturno do Tavo: o que se diz depois de cada derrota, antes do ponto de controle e depois.

=== GameOver_WithDeaths_1
HoodieBoyAlternate: Viu? Eu disse. Não tem nada pra consertar.
Zud: Isso não é diagnóstico, Tavo. De novo, residente.
-> END

=== GameOver_WithDeaths_2
BrewinBarista: Quando ele toca, nunca perde o tempo. Está perdendo de propósito.
Zud: Então a gente segura o tempo por ele.
-> END

=== GameOver_WithDeaths_3
HoodieBoyAlternate: Por que você ainda está aqui? Vai pra casa.
Zud: O plantão da noite é a minha casa. Mais uma tentativa.
-> END

=== GameOver_WithDeaths_4
BrewinBarista_sad: Guardei a xícara dele. A lascada. Ele sempre pede a lascada.
Zud: Guarde. Ele vai pedir de novo.
-> END

=== GameOver_WithDeaths_5
Zud: Conte com o riff, residente, não com o mau humor dele. O riff marca o tempo. Ele não.
-> END

=== GameOver_WithDeaths_6
HoodieBoyAlternate: ...Você é teimoso, doutor.
Zud: O seu coração também. Essa é a boa notícia.
-> END

=== GameOver_WithDeaths_Max
Zud: Respire. Conte até sete. Não vamos sair do leito nove assim.
-> END

=== GameOver_AfterBar_97_WithDeaths_1
HoodieBoyAlternate: Foi por pouco. ...Mais perto do que eu queria.
BrewinBarista: Ele está tocando comigo de novo. Não pare agora.
-> END

=== GameOver_AfterBar_97_WithDeaths_2
Zud: A última parte, residente. Os dois no mesmo tempo. Aperte quando os dois apertarem.
-> END

=== GameOver_AfterBar_97_WithDeaths_3
BrewinBarista_happy: Ele sorriu. Você viu? Logo antes de escurecer.
Zud: Vi. Mais uma vez.
-> END

=== GameOver_AfterBar_97_WithDeaths_4
HoodieBoyAlternate: Tá. Mais uma. Pela xícara.
-> END

=== GameOver_AfterBar_97_WithDeaths_5
Zud: Você já sabe essa parte de cor. Ele também.
-> END

=== GameOver_AfterBar_97_WithDeaths_Max
Zud: A gente volta ao último refrão quantas vezes for preciso.
-> END
