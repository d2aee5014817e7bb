INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Interlude
SamuraiBoss_angry: Esta noite não sou eu quem marca o ritmo.
Samurai: Mestre? Sua voz... não é a sua.
-> END

=== InterludeAlt
SamuraiBoss: Cinco vezes você voltou. A coisa em mim começou a contar você.
Zud: Ótimo. Agora o vírus marca os pontos.
-> END

=== Interlude2
SamuraiBoss: <static>Agora está no código. Está em tudo.</static>
Zud: Então vamos atrás dele. Continue contando até sete.
-> END

=== Interlude3
SamuraiBoss_angry: <shout>SAIA DA MINHA CABEÇA!</shout>
Samurai: Aguente, mestre. Só mais uma batalha.
-> END

=== Perfect
SamuraiBoss: Nenhuma batida perdida. Não resta onde se esconder.
Samurai: Durma agora, mestre. Nós manteremos o tempo.
-> END

=== GameOver0
SamuraiBoss: A noite é longa, interno. Comece de novo.
-> END

=== GameOver1
SamuraiBoss: <static>Sete. Você esqueceu o sete.</static>
-> END

=== GameOverClose
SamuraiBoss: Tão perto. Quase me soltou.
Samurai: De novo, interno. Por favor.
-> END
